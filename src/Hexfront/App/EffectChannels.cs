using Hexfront.Engine.Audio;

namespace Hexfront.App;

/// <summary>The fixed pool of channels on which effects, loops and the speakers' blips play.</summary>
sealed class EffectChannels(Node owner)
{
    const int ChannelCount = 12;
    const float VoiceLevel = 0.3f;

    readonly AudioSource[] channels =
        [.. Enumerable.Range(0, ChannelCount).Select(_ => new AudioSource(owner.Host.Audio))];

    /// <summary>The channel that the first blip took. While it is idle, effects use it like any other.</summary>
    AudioSource? voiceChannel;

    public float Volume
    {
        get;
        set
        {
            field = value;
            foreach (var channel in channels)
            {
                channel.Volume = value;
            }
        }
    }

    AudioSource? FreeChannel => Array.Find(channels, channel => !channel.IsPlaying);

    public bool IsPlaying(SoundEffect sound) =>
        ClipOf(sound) is { } clip && channels.Any(channel => channel.IsPlaying && channel.Clip == clip);

    public void PlayOnce(SoundEffect sound) => Play(FreeChannel, sound, Volume);

    public void PlayVoice(SoundEffect sound) => Play(voiceChannel ??= FreeChannel, sound, Volume > 0 ? VoiceLevel : 0);

    public void StopVoice() => voiceChannel?.Stop();

    public void PlayLoop(SoundEffect sound, float duration, SoundEffect endSound)
    {
        if (IsPlaying(sound) || FreeChannel is not { } channel)
        {
            return;
        }

        Play(channel, sound, Volume, loop: true);
        owner.After(duration, () =>
        {
            // A blip may have taken the channel meanwhile; what plays there now is not this loop's to cut off.
            if (channel.Clip != ClipOf(sound))
            {
                return;
            }

            channel.Stop();
            Play(channel, endSound, Volume);
        });
    }

    void Play(AudioSource? channel, SoundEffect sound, float volume, bool loop = false)
    {
        if (channel is null || ClipOf(sound) is not { } clip)
        {
            return;
        }

        channel.Stop();
        channel.Volume = volume;
        channel.Play(clip, loop);
    }

    /// <summary>Has the keys' clicks decoded now, so that the first press is heard as soon as any other.</summary>
    public void PrepareInterfaceSounds()
    {
        SoundEffect[] clicks =
            [SoundEffect.UI_CONFIRM, SoundEffect.UI_BACK, SoundEffect.UI_NORMAL, SoundEffect.UI_CLICK_SMALL];
        Array.ForEach(clicks, sound => owner.Host.Audio.Prepare($"effects/{sound}"));
    }

    AudioClip? ClipOf(SoundEffect sound) =>
        sound == SoundEffect.EMPTY ? null : owner.Host.Audio.Clip($"effects/{sound}");
}
