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
        Assert.Distinct(clips.Select(clip => Convert.ToBase64String(File.ReadAllBytes(PathOf(clip)))));
    }

    [Fact]
    public void Every_score_is_rendered_audible_and_unclipped()
    {
        var scores = Directory.GetFiles(Path.Combine(Folder, "scores")).Select(Path.GetFileNameWithoutExtension);
        var peaks = scores.AsParallel().Select(name => Peak($"music/{name}"));

        Assert.All(peaks, peak => Assert.InRange(peak, 0.3f, 0.99f));
    }

    [Fact]
    public void All_the_clips_together_fit_in_their_budget()
    {
        const long Budget = 25_000_000;
        var clips = Directory.GetFiles(Folder, "*.ogg", SearchOption.AllDirectories);

        Assert.InRange(clips.Sum(clip => new FileInfo(clip).Length), 1, Budget);
    }

    static string PathOf(string clip) => Path.Combine(Folder, clip + ".ogg");

    static float Peak(string clip)
    {
        using var reader = new VorbisReader(PathOf(clip));
        var block = new float[8192];
        var peak = 0f;
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            peak = Math.Max(peak, block.Take(count).Max(Math.Abs));
        }

        return peak;
    }
}
