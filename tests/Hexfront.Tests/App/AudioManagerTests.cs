/*
 * Checks which sounds HXAudioManager starts, at what volume and for how long, against a host that
 * records playbacks instead of sounding them. xUnit makes a new instance of the class for each
 * test case, so host and manager start fresh. Played gives the names of the recorded clips in
 * order, and Looping the loops that have not been stopped. Time moves only when a test calls Step
 * or Advance.
 */
using Hexfront.App;
using Hexfront.Engine.Audio;
using Hexfront.Engine.Platform;
using static Hexfront.App.SoundEffect;

namespace Hexfront.Tests.App;

public sealed class AudioManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly HXAudioManager audio;

    public AudioManagerTests() => audio = host.Persistent.Add(new HXAudioManager());

    IEnumerable<string> Played => host.PlayedSounds.Select(sound => sound.Clip.Name);

    /// <summary>
    /// The record keeps sounds that are over, so stopped ones are filtered out here.
    /// </summary>
    IEnumerable<Playback> Looping => host.PlayedSounds.Where(sound => sound is { Loops: true, IsStopped: false });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_thirteenth_effect_is_dropped_until_a_channel_falls_free()
    {
        for (var i = 0; i < 13; i++)
        {
            audio.PlaySoundEffect(UI_CONFIRM);
        }

        // The dedicated effect finds no channel either: 14 requests leave 12 playbacks.
        audio.PlayDedicatedSoundEffect(Dialog_Character1_Red_1);
        Assert.Equal(12, host.PlayedSounds.Count);

        // Two seconds are enough for the effects to end and free their channels.
        host.Advance(2);
        audio.PlaySoundEffect(UI_BACK);
        Assert.Equal(nameof(UI_BACK), Played.Last());
    }

    /// <summary>
    /// A stored 0.1 gives the same levels as nothing stored, and zero silences all three.
    /// </summary>
    [Theory]
    [InlineData(null, 0.04f, 0.08f, 0.3f)]
    [InlineData(0.1f, 0.04f, 0.08f, 0.3f)]
    [InlineData(0f, 0, 0, 0)]
    public void A_stored_volume_only_switches_the_fixed_levels_on_or_off(
        float? stored, float music, float effect, float voice)
    {
        if (stored is { } volume)
        {
            host.Settings.SetFloat(HXAudioManager.MusicVolumeSetting, volume);
            host.Settings.SetFloat(HXAudioManager.SfxVolumeSetting, volume);
        }

        // A second manager is added once the settings are stored, as after a restart; the one from
        // the constructor came before them.
        var restarted = host.Persistent.Add(new HXAudioManager());
        restarted.PlayMusic(MusicType.MENU, crossfade: false, 1);
        restarted.PlayDedicatedSoundEffect(Dialog_Character1_Red_1);
        restarted.StopDedicatedSoundEffect();
        restarted.PlaySoundEffect(UI_CONFIRM);

        // Listed in the order of playing, in which the voice comes before the effect.
        Assert.Equal([music, voice, effect], host.PlayedSounds.Select(sound => sound.Volume));
    }

    [Theory]
    [InlineData(MOVE_MECH_END, "MOVE_MECH_MAIN MOVE_MECH_END")]
    [InlineData(EMPTY, "MOVE_MECH_MAIN")]
    public void A_loop_is_not_doubled_and_ends_on_time_with_its_closing_sound(SoundEffect end, string played)
    {
        audio.PlaySoundEffectLoop(MOVE_MECH_MAIN, 3, end);
        host.Advance(2.9f);
        // Asks again 0.1 seconds before the end. A second playback would show in the names, and a
        // loop extended to 5.9 seconds would still be playing at 3.1.
        audio.PlaySoundEffectLoop(MOVE_MECH_MAIN, 3, end);
        host.Advance(0.2f);

        Assert.False(audio.IsLoopPlaying(MOVE_MECH_MAIN));
        Assert.Equal(played, string.Join(' ', Played));
    }

    [Fact]
    public void A_cross_fade_trades_the_volumes_evenly()
    {
        audio.PlayMusic(MusicType.MENU, crossfade: false, 0);
        audio.PlayMusic(MusicType.DEFEAT, crossfade: true, 2);
        host.Step(0.5f);

        // Half a second is a quarter of the two-second fade. Of the full 0.04 the old music keeps
        // three quarters, 0.03, and the new has one quarter, 0.01.
        Assert.Equal([0.03, 0.01], Looping.Select(sound => Math.Round(sound.Volume, 4)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_during_a_cross_fade_ends_it_and_its_own_music_survives(bool crossfade)
    {
        audio.PlayMusic(MusicType.MENU, crossfade: false, 0);
        audio.PlayMusic(MusicType.DEFEAT, crossfade: true, 1);
        host.Advance(0.5f);
        // The third request comes halfway through the fade between the first two. Three seconds
        // later neither may be left, and the fade that was cut short must not have stopped or
        // dimmed the third.
        audio.PlayMusic(MusicType.VICTORY, crossfade, 1);
        host.Advance(3);

        var music = Assert.Single(Looping);
        Assert.Equal(("Victory", 0.04f), (music.Clip.Name, music.Volume));
    }

    [Fact]
    public void Every_theme_has_a_piece_of_its_own()
    {
        // GAMEPLAY is left out, since it plays from a list of several tracks.
        MusicType[] themes = [MusicType.MENU, MusicType.VICTORY, MusicType.DEFEAT, MusicType.INTRO, MusicType.CAMPAIGN];
        foreach (var theme in themes)
        {
            audio.PlayMusic(theme, crossfade: false, 0);
            host.Step();
        }

        Assert.Equal(themes.Length, host.PlayedSounds.Select(sound => sound.Clip.Name).Distinct().Count());
    }

    [Fact]
    public void The_playlist_rolls_on_through_repeated_picks_until_other_music_is_asked_for()
    {
        const int Hour = 3600;
        audio.PlayMusic(MusicType.GAMEPLAY, crossfade: true, 1);
        for (var second = 0; second < Hour; second++)
        {
            host.Step(1);
            // In each second of the hour exactly one track loops, so a change of track leaves
            // neither a gap nor an overlap at these moments.
            Assert.StartsWith("Battle", Assert.Single(Looping).Clip.Name);
        }

        var tracks = host.PlayedSounds;
        Assert.Equal(3, tracks.Select(track => track.Clip.Name).Distinct().Count());
        // Somewhere a track ran for at least twice its length before the next began: it was picked
        // again and simply looped on, without a new playback.
        Assert.Contains(tracks.Zip(tracks.Skip(1)), pair =>
            pair.Second.StartTime - pair.First.StartTime >= 2 * pair.First.Clip.Length);
        // The last change falls after second 2880, so the playlist did not stall early.
        Assert.True(tracks[^1].StartTime > 0.8 * Hour);

        audio.PlayMusic(MusicType.MENU, crossfade: false, 1);
        // A whole hour in one step gives a leftover playlist timer ample time to go off, and the
        // menu music must still be alone.
        host.Step(Hour);
        Assert.Equal("Menu", Assert.Single(Looping).Clip.Name);
    }
}
