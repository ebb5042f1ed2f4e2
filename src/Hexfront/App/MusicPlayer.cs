/*
 * Keeps two audio sources that swap roles: one carries the current music, the other fades out what
 * came before. Play picks a clip, ends any running fade, then cross-fades or starts the clip after
 * a silence. For battle music a timer calls Play again when the picked track's length has passed,
 * until a theme is requested.
 */
using Hexfront.Engine.Audio;

namespace Hexfront.App;

/// <summary>Loops one piece of music, cross-fades to the next, and rolls through the battle tracks at random.</summary>
sealed class MusicPlayer(Node owner)
{
    const float PauseBetweenTracks = 0.5f;

    static readonly string[] BattleTracks = ["Battle1", "Battle2", "Battle3"];

    AudioSource active = new(owner.Host.Audio);
    AudioSource leaving = new(owner.Host.Audio);
    (float Active, float Leaving) shares = (1, 0);
    Tween? fade;
    Routine? playlist;

    public float Volume
    {
        get;
        set
        {
            // Applies the new volume to the present shares, so a change in the middle of a fade
            // keeps the balance between the two sources.
            field = value;
            SetShares(shares.Active, shares.Leaving);
        }
    }

    public void Play(MusicType type, bool crossfade, float duration)
    {
        // Without a clip the music that is playing goes on, though PickTheme has by then stopped
        // the battle playlist.
        if ((type == MusicType.GAMEPLAY ? PickBattleTrack() : PickTheme(type)) is not { } clip)
        {
            return;
        }

        // A fade left running would go on to stop the source that this request is about to use.
        fade?.Stop();
        leaving.Stop();
        if (crossfade)
        {
            CrossfadeTo(clip, duration);
        }
        else
        {
            active.Stop();
            // A fade stopped halfway may have left the active share below 1.
            SetShares(1, 0);
            active.Play(clip, loop: true, delay: duration);
        }
    }

    AudioClip? PickTheme(MusicType type)
    {
        playlist?.Stop();
        playlist = null;
        return type switch
        {
            MusicType.MENU => Clip("Menu"),
            MusicType.VICTORY => Clip("Victory"),
            MusicType.DEFEAT => Clip("Defeat"),
            MusicType.INTRO => Clip("Intro"),
            MusicType.CAMPAIGN => Clip("Campaign"),
            _ => null,
        };
    }

    /// <summary>Null when the pick is already playing: it loops, so it simply goes round again.</summary>
    AudioClip? PickBattleTrack()
    {
        if (Clip(BattleTracks[owner.Host.Random.Next(BattleTracks.Length)]) is not { } clip)
        {
            return null;
        }

        // A timer that is already pending keeps its time. The callback clears the field first, or
        // the pick inside Play would find it set and start no further timer.
        playlist ??= owner.After(clip.Length, () =>
        {
            playlist = null;
            Play(MusicType.GAMEPLAY, crossfade: false, PauseBetweenTracks);
        });
        return clip == active.Clip ? null : clip;
    }

    void CrossfadeTo(AudioClip clip, float duration)
    {
        // Starts from the share reached so far, so interrupting a fade causes no jump: from 0.4,
        // the old music is at 0.2 halfway through the new fade.
        var from = shares.Active;
        (active, leaving) = (leaving, active);
        SetShares(0, from);
        active.Play(clip, loop: true);
        // The delegate leaving.Stop is bound to the source that is leaving now; a later swap of
        // the fields does not redirect it.
        fade = owner.Tween().Over(duration, t => SetShares(t, from * (1 - t)), Ease.Linear).Call(leaving.Stop);
    }

    void SetShares(float ofActive, float ofLeaving)
    {
        shares = (ofActive, ofLeaving);
        (active.Volume, leaving.Volume) = (ofActive * Volume, ofLeaving * Volume);
    }

    AudioClip? Clip(string name) => owner.Host.Audio.Clip($"music/{name}");
}
