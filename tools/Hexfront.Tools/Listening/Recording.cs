using Hexfront.Engine.Audio;
using Hexfront.Engine.Platform;
using Hexfront.Testing;

namespace Hexfront.Tools.Listening;

/// <summary>
/// What a game without a window plays, mixed frame by frame as the device would get it: the same mixer, the same
/// output gain and the same limiter, on the game's own clock.
/// </summary>
sealed class Recording : IDisposable
{
    const int FramesPerVideoFrame = (int)(Mixer.SampleRate * HeadlessHost.FrameTime + 0.5f);

    readonly HeadlessGame game;
    readonly Mixer mixer;
    readonly List<float> samples = [];
    readonly float[] block = new float[FramesPerVideoFrame * Mixer.Channels];

    /// <summary>Listens from now on: start it before the scene that is to be heard is loaded.</summary>
    public Recording(HeadlessGame game) => (this.game, mixer) = (game, new Mixer(game.Host.Audio));

    public ReadOnlySpan<float> Samples => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(samples);

    /// <summary>Plays on for a while; <paramref name="script"/> is told each whole second that has passed.</summary>
    public void Play(float seconds, Action<int>? script = null)
    {
        var frames = (int)Math.Round(seconds / HeadlessHost.FrameTime);
        var perSecond = (int)Math.Round(1 / HeadlessHost.FrameTime);
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame % perSecond == 0)
            {
                script?.Invoke(frame / perSecond);
            }

            game.Host.Step();
            mixer.Mix(block);
            samples.AddRange(block);
        }
    }

    /// <summary>Writes 32-bit float samples, as a wave file that any player or meter reads.</summary>
    public void Save(string path)
    {
        const int FloatFormat = 3, HeaderBytes = 36;
        var bytes = samples.Count * sizeof(float);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)FloatFormat);
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * Mixer.Channels * sizeof(float));
        writer.Write((short)(Mixer.Channels * sizeof(float)));
        writer.Write((short)(8 * sizeof(float)));
        writer.Write("data"u8);
        writer.Write(bytes);
        samples.ForEach(writer.Write);
    }

    public void Dispose() => mixer.Dispose();
}
