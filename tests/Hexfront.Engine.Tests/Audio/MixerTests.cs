/*
 * Judges the mixer by the samples it gives back, with no sound device: the tests pull blocks by
 * hand and look at their peaks. Play starts a source on the host's audio, the mixer built on that
 * audio picks it up, and Mix draws the next stretch of output. Successive Mix calls carry on from
 * one another, so their order is the timeline of a test. Sources keep time by the host's steps
 * instead, so the two clocks are moved separately. The limiter hands sound out late, which is why
 * many checks skip the first Late samples.
 */
using Hexfront.Engine.Audio;
using Hexfront.Engine.Platform;

namespace Hexfront.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    const string ShortMonoClip = "MOVE_MECH_MAIN";
    const string ClickClip = "UI_CLICK_SMALL";
    const string LongStereoClip = "Defeat";
    /// <summary>
    /// Counted in single samples over both channels together, not in frames, as is Late.
    /// </summary>
    const int BlockSamples = 882;
    const int Late = TruePeakLimiter.LatencyFrames * Mixer.Channels;

    readonly HeadlessHost host = new();
    readonly Mixer mixer;

    public MixerTests() => mixer = new Mixer(host.Audio);

    public void Dispose()
    {
        // The mixer works on the host's audio, so it goes first.
        mixer.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_delayed_clip_sounds_once_at_its_time_and_its_source_is_busy_until_it_ends()
    {
        var source = Play(ShortMonoClip, delay: 0.5f);
        var length = source.Clip!.Length;

        Assert.Equal(0, Peak(Mix(0.5f)));
        // The delay has been mixed away, so this stretch is the clip itself, and its last block
        // must still sound. The silence checked next begins only after Late samples, since the
        // limiter is still handing out the clip's end.
        Assert.True(Peak(Mix(length)[^BlockSamples..]) > 0);
        Assert.Equal(0, Peak(Mix(0.5f)[Late..]));

        // The source is busy for its delay plus its length, 0.5 s + length of host time. At length
        // + 0.4 it still plays, at length + 0.6 it does not; the mixing above has not counted
        // towards this.
        host.Step(length + 0.4f);
        Assert.True(source.IsPlaying);
        host.Step(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(ShortMonoClip)]
    [InlineData(LongStereoClip)]
    public void A_loop_comes_round_without_a_gap_and_a_stop_silences_it(string clip)
    {
        var source = Play(clip, loop: true);
        // Rounds to whole frames before multiplying by the channels, so that the second window
        // starts on the same channel as the first.
        var lap = (int)Math.Round((double)source.Clip!.Length * Mixer.SampleRate) * Mixer.Channels;
        var mix = Mix(source.Clip.Length + 1);

        Assert.True(Peak(mix[Late..(Late + 10_000)]) > 0);
        Assert.Equal(mix[Late..(Late + 10_000)], mix[(Late + lap)..(Late + lap + 10_000)]);

        source.Stop();
        // What is left of the loop may fill one more block and the limiter's latency, so silence
        // is demanded only after both.
        Assert.Equal(0, Peak(Mix(0.1f)[(BlockSamples + Late)..]));
    }

    [Fact]
    public void The_output_gain_lifts_a_quiet_mix_exactly_and_a_loud_one_stays_under_the_ceiling()
    {
        Play(ShortMonoClip, volume: 0.05f);
        var plain = Peak(Mix(2));

        host.Audio.OutputGain = 10;
        Play(ShortMonoClip, volume: 0.05f);
        Assert.Equal(10 * plain, Peak(Mix(2)), tolerance: 1e-4);

        // The gain is still 10 and these play at the default volume of 0.5, so together they drive
        // the limiter hard. The lower bound below also catches a limiter that turns the mix down
        // too far.
        for (var i = 0; i < 12; i++)
        {
            Play(ShortMonoClip);
        }

        var ceiling = MathF.Pow(10, (float)TruePeakLimiter.CeilingDb / 20);
        Assert.InRange(TruePeakLimiter.TruePeak(Mix(2)), 0.95 * ceiling, ceiling);
    }

    /// <summary>A long clip is laid into all that is ahead; a short one only until the limiter has forgotten it.</summary>
    [Theory]
    [InlineData(ShortMonoClip)]
    [InlineData(ClickClip)]
    public async Task A_sound_that_starts_while_much_is_mixed_ahead_is_laid_in_after_the_block_that_the_device_has_begun(
        string clip)
    {
        const int Ahead = 20, PlayedFrames = 100;
        for (var block = 0; block < Ahead; block++)
        {
            mixer.MixBlock();
        }

        // The device has finished one block and is 100 frames into the second. Of the 20 blocks,
        // 19 less those 100 frames are still queued, and the rest of the begun block must stay
        // silent.
        mixer.Played(Mixer.BlockFrames + PlayedFrames);
        var source = Play(clip);
        // The clip has to be ready before the splice is prepared, and the splice prepared before
        // it is committed.
        await source.Clip!.Prepare();
        mixer.PrepareSplice(margin: 0);
        Assert.True(mixer.TryCommitSplice());
        var spliced = mixer.Queued().ToArray();
        // Two blocks mixed after the splice show that the sound runs on across the join. They are
        // gathered before the second Play below, which is meant for the other mixer.
        List<float> heard = [.. spliced, .. mixer.MixBlock(), .. mixer.MixBlock()];

        // What a mixer that had nothing ahead would have made of the same sound.
        using var straight = new Mixer(host.Audio);
        Play(clip);
        // Leaves out the silent rest of the begun block, so both recordings start with the first
        // frame of the sound.
        var alone = new float[heard.Count - (Mixer.BlockFrames - PlayedFrames) * Mixer.Channels];
        straight.Mix(alone);

        Assert.Equal((Ahead - 1) * Mixer.BlockFrames - PlayedFrames, spliced.Length / Mixer.Channels);
        Assert.Equal(0, Peak(spliced[..((Mixer.BlockFrames - PlayedFrames) * Mixer.Channels)]));
        Assert.Equal(alone, heard[^alone.Length..]);
        Assert.True(Peak(alone) > 0);
    }

    [Fact]
    public void A_missing_or_damaged_clip_is_null_and_logged_once()
    {
        var assets = Directory.CreateTempSubdirectory("hexfront-sounds");
        // Only the four letters that open an Ogg page, with no page behind them.
        File.WriteAllText(Path.Combine(assets.CreateSubdirectory("sounds").FullName, "Damaged.ogg"), "OggS");
        using var other = new HeadlessHost(new HostOptions { AssetFolder = assets.FullName });

        // Three requests for two names: the second request for the missing one must add no line to
        // the log.
        Assert.All(["Missing", "Damaged", "Missing"], name => Assert.Null(other.Audio.Clip(name)));
        Assert.Equal(2, other.Log.Lines.Count);
        assets.Delete(recursive: true);
    }

    static float Peak(float[] samples) => samples.Max(Math.Abs);

    AudioSource Play(string clip, float volume = 0.5f, bool loop = false, float delay = 0)
    {
        var source = new AudioSource(host.Audio) { Volume = volume };
        source.Play(host.Audio.Clip(clip)!, loop, delay);
        return source;
    }

    /// <summary>
    /// Cuts the time down to whole frames, then fills them in blocks, the last of which may be
    /// shorter.
    /// </summary>
    float[] Mix(float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        for (var at = 0; at < samples.Length; at += BlockSamples)
        {
            mixer.Mix(samples.AsSpan(at, Math.Min(BlockSamples, samples.Length - at)));
        }

        return samples;
    }
}
