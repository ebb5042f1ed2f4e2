using Hexfront.Engine.Platform;

namespace Hexfront.Engine.Audio;

/// <summary>A host's clips, and the junction between its audio sources and whatever listens to them.</summary>
public sealed class AudioSystem
{
    readonly Dictionary<string, AudioClip?> clips = [];
    readonly Host host;

    internal AudioSystem(Host host) => this.host = host;

    internal event Action<Playback>? Started;

    /// <summary>Multiplies the whole mix, before the limiter.</summary>
    public float OutputGain { get; set; } = 1;

    internal double Time => host.Time;

    /// <summary>Whether a mixer turns what plays into sound: a host without a device only notes it.</summary>
    internal bool IsMixed { get; set; }

    internal Log Log => host.Log;

    /// <summary>The clip <c>sounds/NAME.ogg</c> of the assets. An unreadable one is logged once and is null.</summary>
    public AudioClip? Clip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clips[name] = clip = Read(name);
        }

        return clip;
    }

    /// <summary>Decodes a short clip ahead of its first playing, where the sound is heard.</summary>
    public void Prepare(string name)
    {
        if (IsMixed)
        {
            _ = Clip(name)?.Prepare();
        }
    }

    internal static bool IsClipFault(Exception e) =>
        e is IOException or InvalidDataException or ArgumentException or UnauthorizedAccessException;

    internal void Start(Playback playback) => Started?.Invoke(playback);

    AudioClip? Read(string name)
    {
        try
        {
            return new AudioClip(Path.Combine(host.AssetFolder, "sounds", name + ".ogg"));
        }
        catch (Exception e) when (IsClipFault(e))
        {
            Log.Warning($"The sound {name} cannot be played. {e.Message}");
            return null;
        }
    }
}
