/*
 * Measures start-up by launching the real game several times in turn, each with a fresh data
 * folder, and printing the median. Launch runs the stopwatch while AwaitFirstFrame reads the
 * game's error output for the agreed message. The art is then baked in this process and timed
 * separately. A launch that fails or times out ends the command before any figure is printed.
 */
using System.CommandLine;
using System.Diagnostics;
using Hexfront.App.Startup;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;

namespace Hexfront.Tools.StartUp;

/// <summary><c>bench start</c>: how soon the game shows its first frame, and how long its art takes to bake.</summary>
sealed class StartBenchCommand : Command
{
    const int Launches = 5;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public StartBenchCommand() : base("start", "Times the game's first frame and the baking of its art.") =>
        SetAction((_, cancellation) => Measure(cancellation));

    static async Task Measure(CancellationToken cancellation)
    {
        var launches = new List<double>();
        while (launches.Count < Launches)
        {
            launches.Add((await Launch(cancellation)).TotalMilliseconds);
        }

        Figures.Print("first-frame-ms", (long)Figures.Median(launches));

        var watch = Stopwatch.StartNew();
        await new ArtLibrary(new HostOptions().AssetFolder).BakeAllAsync();
        Figures.Print("bake-ms", watch.ElapsedMilliseconds);
    }

    /// <summary>Starts the game with an empty data folder and times it up to its first frame.</summary>
    static async Task<TimeSpan> Launch(CancellationToken cancellation)
    {
        var data = Directory.CreateTempSubdirectory("hexfront-start");
        var program = Path.Combine(AppContext.BaseDirectory, typeof(HexfrontApp).Assembly.GetName().Name!);
        var start = new ProcessStartInfo(program, ["--data-dir", data.FullName, "--size", "1920x1080"])
        {
            RedirectStandardError = true,
        };
        // Without an X display the game draws offscreen, so the bench also runs on a machine with
        // no screen.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        }

        // Started before the process, so that creating it counts too.
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            // A timeout ends only this wait; the pending read ends once the game is killed below.
            await AwaitFirstFrame(game.StandardError).WaitAsync(Patience, cancellation);
            return watch.Elapsed;
        }
        finally
        {
            game.Kill();
            // Ignores cancellation, because the folder should be deleted only after the game has
            // let go of its files.
            await game.WaitForExitAsync(CancellationToken.None);
            data.Delete(recursive: true);
        }
    }

    static async Task AwaitFirstFrame(StreamReader log)
    {
        var lines = new List<string>();
        // A null line means the output has closed without the message; the lines kept so far then
        // explain the failure.
        while (await log.ReadLineAsync() is { } line)
        {
            if (line == WindowHost.FirstFrameMessage)
            {
                return;
            }

            lines.Add(line);
        }
        throw new InvalidOperationException($"The game ended before its first frame:\n{string.Join('\n', lines)}");
    }
}
