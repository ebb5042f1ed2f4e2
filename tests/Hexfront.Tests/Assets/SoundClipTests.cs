/*
 * Decodes the Ogg Vorbis clips in the assets folder and checks their loudness, their loops and
 * their total size. Peak streams a clip in blocks where the loudest sample is enough, and Decode
 * loads it whole for comparing its end with its start. Clips are found through the SoundEffect
 * enum, the scores or the folders, depending on the test.
 */
using Hexfront.App;
using NVorbis;

namespace Hexfront.Tests.Assets;

public sealed class SoundClipTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    [Fact]
    public void Every_effect_is_audible_unclipped_and_its_own()
    {
        var clips =
            Enum.GetValues<SoundEffect>().Except([SoundEffect.EMPTY]).Select(name => $"effects/{name}").ToList();

        Assert.All(clips, clip => Assert.InRange(Peak(clip), 0.05f, 0.95f));
        // Compared as text, since byte arrays with the same content would still count as distinct.
        Assert.Distinct(clips.Select(clip => Convert.ToBase64String(File.ReadAllBytes(PathOf(clip)))));
    }

    [Fact]
    public void Every_score_is_rendered_audible_and_unclipped()
    {
        var scores = Directory.GetFiles(Path.Combine(Folder, "scores")).Select(Path.GetFileNameWithoutExtension);
        // The names come from the scores, so one without its rendered clip fails as the file is
        // opened.
        var peaks = scores.AsParallel().Select(name => Peak($"music/{name}"));

        Assert.All(peaks, peak => Assert.InRange(peak, 0.3f, 0.99f));
    }

    /// <summary>Music loops, and so do the sounds of movement. A click is a step that few others match.</summary>
    [Fact]
    public void Every_loop_closes_without_a_click()
    {
        var loops = Directory.GetFiles(Path.Combine(Folder, "music"), "*.ogg")
            .Concat(Directory.GetFiles(Path.Combine(Folder, "effects"), "MOVE_*_MAIN.ogg"));

        Assert.All(loops.AsParallel(), loop =>
        {
            var (samples, channels) = Decode(loop);
            // The samples of the channels alternate. The seam is the largest jump, over the
            // channels, from the last sample back to the first.
            var seam = Enumerable.Range(0, channels)
                .Max(channel => Math.Abs(samples[channel] - samples[samples.Length - channels + channel]));
            var larger = Enumerable.Range(channels, samples.Length - channels)
                .Count(index => Math.Abs(samples[index] - samples[index - channels]) >= seam);

            // The seam passes if at least one step in a thousand within the clip is as large:
            // 2,000,000 samples need 2,000 such steps.
            Assert.True(larger >= samples.Length / 1000, $"{Path.GetFileName(loop)} jumps by {seam} as it restarts.");
        });
    }

    [Fact]
    public void All_the_clips_together_fit_in_their_budget()
    {
        const long Budget = 25_000_000;
        var clips = Directory.GetFiles(Folder, "*.ogg", SearchOption.AllDirectories);

        // The lower bound of 1 makes an empty folder fail.
        Assert.InRange(clips.Sum(clip => new FileInfo(clip).Length), 1, Budget);
    }

    static string PathOf(string clip) => Path.Combine(Folder, clip + ".ogg");

    static (float[] Samples, int Channels) Decode(string path)
    {
        using var reader = new VorbisReader(path);
        // TotalSamples counts one channel, so the buffer needs that many for each.
        var samples = new float[reader.TotalSamples * reader.Channels];
        var count = 0;
        while (reader.ReadSamples(samples, count, samples.Length - count) is > 0 and var read)
        {
            count += read;
        }

        // Cut to what was read, so that unfilled zeros do not pass for the clip's end.
        return (samples[..count], reader.Channels);
    }

    static float Peak(string clip)
    {
        using var reader = new VorbisReader(PathOf(clip));
        var block = new float[8192];
        var peak = 0f;
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            // A block may be only partly filled, and what follows count is left from the block
            // before.
            peak = Math.Max(peak, block.Take(count).Max(Math.Abs));
        }

        return peak;
    }
}
