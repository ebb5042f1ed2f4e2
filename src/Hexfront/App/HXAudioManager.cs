namespace Hexfront.App;

/// <summary>Plays every sound of the game. It lives among the host's persistent nodes.</summary>
public sealed class HXAudioManager : Node
{
    public const string MusicVolumeSetting = "MusicVolume";
    public const string SfxVolumeSetting = "SfxVolume";

    const float MusicLevel = 0.04f;
    const float EffectLevel = 0.08f;

    /// <summary>Lifts those low levels to the loudness of other programs. The clips are mastered for it.</summary>
    const float OutputGain = 20.5f;

    readonly MusicPlayer music;
    readonly EffectChannels effects;

    public HXAudioManager()
    {
        Host.Audio.OutputGain = OutputGain;
        music = new MusicPlayer(this);
        effects = new EffectChannels(this);
        effects.PrepareInterfaceSounds();
        SetMusicVolume(Host.Settings.GetFloat(MusicVolumeSetting, MusicLevel));
        SetSFXVolume(Host.Settings.GetFloat(SfxVolumeSetting, EffectLevel));
    }

    public static HXAudioManager Instance => Host.Current.Services.Get<HXAudioManager>();

    /// <summary>Plays a sound once, unless every channel is busy.</summary>
    public void PlaySoundEffect(SoundEffect sound) => effects.PlayOnce(sound);

    /// <summary>Plays a speaker's blip in place of the one before.</summary>
    public void PlayDedicatedSoundEffect(SoundEffect sound) => effects.PlayVoice(sound);

    public void StopDedicatedSoundEffect() => effects.StopVoice();

    /// <summary>Loops a sound for a time and closes it with another, unless that sound is already playing.</summary>
    public void PlaySoundEffectLoop(SoundEffect sound, float loopDuration, SoundEffect endSound) =>
        effects.PlayLoop(sound, loopDuration, endSound);

    /// <summary>Offered; nothing in the game calls it.</summary>
    public bool IsLoopPlaying(SoundEffect sound) => effects.IsPlaying(sound);

    /// <param name="duration">The seconds of the cross-fade, or without one of the silence before the music.</param>
    public void PlayMusic(MusicType type, bool crossfade, float duration) => music.Play(type, crossfade, duration);

    /// <summary>Any positive volume switches the music on, at its one level.</summary>
    public void SetMusicVolume(float volume) => music.Volume = volume > 0 ? MusicLevel : 0;

    /// <summary>Any positive volume switches the effects on, at their one level.</summary>
    public void SetSFXVolume(float volume) => effects.Volume = volume > 0 ? EffectLevel : 0;
}
