using System.CommandLine;
using System.Diagnostics;
using Hexfront.App;
using Hexfront.App.Startup;
using Hexfront.Engine.Audio;
using Hexfront.Testing;

namespace Hexfront.Tools.Listening;

/// <summary>
/// <c>bench audio</c>: records starts of the game from an empty data folder through SDL's disk driver and finds where
/// the device was left without sound, then times clicks of the interface from the press to the device.
/// </summary>
sealed class AudioBenchCommand : Command
{
    const string Size = "1280x720";

    /// <summary>Under Xvfb frames are drawn in software, which takes little time only in a small window.</summary>
    const string ClickSize = "640x360";
    const int Starts = 10;
    const int Clicks = 5;
    const float LongestGapMs = 5, MostLatencyMs = 30;

    /// <summary>A stretch of exact silence this long, straight after sound, is the device going hungry.</summary>
    const int ShortestGapFrames = Mixer.SampleRate / 1000;

    const float Audible = 1e-3f;

    /// <summary>
    /// The start-up sound rises from silence over 3 ms: within its first millisecond it stays far below this, unless its
    /// first samples were lost and it begins part-way up.
    /// </summary>
    const float Click = 0.05f;

    const int OnsetFrames = Mixer.SampleRate / 1000;
    const string Pressed = "OptionsButton";

    static readonly TimeSpan Listening = TimeSpan.FromSeconds(8);
    /// <summary>Until the art is baked: while the main thread bakes, it takes in a press late.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(7);
    static readonly TimeSpan AfterClick = TimeSpan.FromSeconds(1.5);
    static readonly TimeSpan PressDelay = TimeSpan.FromSeconds(0.5);

    public AudioBenchCommand()
        : base("audio", "Finds gaps in the sound as the game starts, and times a click. Needs X and xdotool.") =>
        SetAction((_, cancellation) => Measure(cancellation));

    static async Task<int> Measure(CancellationToken cancellation)
    {
        var gaps = new List<double>();
        var clicks = 0;
        for (var start = 0; start < Starts; start++)
        {
            await using var recording = await DiskRecording.StartAsync(Size, _ => { }, [], cancellation);
            await Task.Delay(Listening, cancellation);
            var samples = recording.Samples();
            foreach (var (at, length) in Gaps(samples))
            {
                Console.Error.WriteLine($"Start {start + 1}: {length:0.0} ms of silence at {at:0} ms.");
                gaps.Add(length);
            }

            var onset = FirstStep(samples);
            if (onset > Click)
            {
                Console.Error.WriteLine($"Start {start + 1}: the first sound begins with a jump to {onset:0.00}.");
                clicks++;
            }
        }

        var latencies = new List<double>();
        for (var click = 0; click < Clicks; click++)
        {
            latencies.Add(await TimeClick(cancellation));
        }

        Figures.Print("starts", Starts);
        Figures.Print("gaps-over-5-ms", gaps.Count(gap => gap > LongestGapMs));
        Figures.Print("starts-that-click", clicks);
        Figures.Print("longest-gap-ms", gaps.DefaultIfEmpty(0).Max());
        Figures.Print("click-latency-median-ms", Figures.Median(latencies));
        Figures.Print("click-latency-max-ms", latencies.Max());
        return gaps.All(gap => gap <= LongestGapMs) && clicks == 0 && latencies.Max() < MostLatencyMs ? 0 : 1;
    }

    /// <summary>How high the first sound out of the silence goes in its first millisecond.</summary>
    static float FirstStep(float[] samples)
    {
        var onset = Array.FindIndex(samples, sample => sample != 0);
        if (onset < 0)
        {
            throw new InvalidOperationException("The game made no sound as it started.");
        }

        return samples.AsSpan(onset, Math.Min(OnsetFrames * Mixer.Channels, samples.Length - onset)).ToArray()
            .Max(Math.Abs);
    }

    /// <summary>Where, and for how long, silence cut sound off; in milliseconds.</summary>
    static IEnumerable<(double At, double Length)> Gaps(float[] samples)
    {
        var frames = samples.Length / Mixer.Channels;
        bool IsSilent(int frame) => samples[2 * frame] == 0 && samples[2 * frame + 1] == 0;
        bool IsAudible(int frame) => Math.Max(Math.Abs(samples[2 * frame]), Math.Abs(samples[2 * frame + 1])) > Audible;

        for (var frame = 1; frame < frames; frame++)
        {
            if (!IsSilent(frame) || !IsAudible(frame - 1))
            {
                continue;
            }

            var end = frame;
            while (end < frames && IsSilent(end))
            {
                end++;
            }

            // A recording that ends in silence was cut short by the kill, not by hunger.
            if (end - frame >= ShortestGapFrames && end < frames)
            {
                yield return (frame * 1000.0 / Mixer.SampleRate, (end - frame) * 1000.0 / Mixer.SampleRate);
            }

            frame = end;
        }
    }

    /// <summary>Starts the game in silence, clicks a key of the main menu, and times its sound.</summary>
    static async Task<double> TimeClick(CancellationToken cancellation)
    {
        var target = Target();
        await using var recording = await DiskRecording.StartAsync(
            ClickSize,
            data => File.WriteAllText(
                Path.Combine(data, "Settings.json"),
                $$"""{ "{{LoadingScene.CartInstallCompleteKey}}": 1, "{{HXAudioManager.MusicVolumeSetting}}": 0 }"""),
            ["--scene", SceneNames.MainMenu],
            cancellation);
        await Task.Delay(Settling, cancellation);
        var window = (await Run("search", "--sync", "--pid", $"{recording.ProcessId}")).Split('\n')[0];
        await Run("mousemove", "--window", window, $"{target.X:0}", $"{target.Y:0}");
        await Task.Delay(TimeSpan.FromMilliseconds(200), cancellation);

        // xdotool takes tens of milliseconds to start, so it waits a while before it presses, and the press is timed
        // from then: its own start does not count against the game.
        var pressed = recording.Now + PressDelay.TotalMilliseconds;
        await Run("sleep", $"{PressDelay.TotalSeconds}", "click", "1");
        await Task.Delay(AfterClick, cancellation);

        var samples = recording.Samples();
        var from = (int)recording.FramesAt(pressed);
        for (var frame = from; frame < samples.Length / Mixer.Channels; frame++)
        {
            if (Math.Max(Math.Abs(samples[2 * frame]), Math.Abs(samples[2 * frame + 1])) > Audible)
            {
                return recording.TimeOf(frame) - pressed;
            }
        }

        throw new InvalidOperationException("The click was not heard.");
    }

    /// <summary>Where the key lies in a window of that size, found in a game without one.</summary>
    static System.Numerics.Vector2 Target()
    {
        var parts = ClickSize.Split('x').Select(int.Parse).ToArray();
        using var game = HeadlessGame.AtMainMenu(new HeadlessOptions { Size = new(parts[0], parts[1]) });
        return game.Host.Aim(Pressed);
    }

    static async Task<string> Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return output.Trim();
    }
}
