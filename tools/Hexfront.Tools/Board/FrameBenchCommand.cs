/*
 * Measures frame times of a crowded battle and reports them beside those of a fixed yardstick
 * scene. Run opens one window, lets OpenBattle bring the game to rest, and adds the yardstick to
 * the same root. Only one of the two is active at a time; Measure steps the host and returns the
 * timed frames for whichever that is. The medians and their ratio are printed at the end, so a
 * slower machine shifts the times more than the ratio.
 */
using System.CommandLine;
using System.Diagnostics;
using Hexfront.App;
using Hexfront.App.Startup;
using Hexfront.Battle;
using Hexfront.Engine.Platform;
using Hexfront.Storage;
using Hexfront.Testing;
using SkiaSharp;

namespace Hexfront.Tools.Board;

/// <summary>Times the frames of a crowded battle in a real window, against a yardstick drawn in the same run.</summary>
sealed class FrameBenchCommand : Command
{
    /// <summary>The two scenes take turns, so that other work on the machine slows both alike.</summary>
    const int Rounds = 5;

    /// <summary>
    /// These frames run after every switch of scene and are thrown away, so the cost of the switch
    /// stays out of the results.
    /// </summary>
    const int WarmUpFrames = 40;
    const int TimedFrames = 40;

    public FrameBenchCommand()
        : base("frame", "Times a 30 by 30 map with 100 units and fog at 1920 by 1080. Needs a display.") =>
        SetAction(_ => Run());

    static void Run()
    {
        using var folder = new TempDataFolder();
        using var host = WindowHost.Open(
            new HostOptions { Title = HexfrontApp.Title, Size = new SKSizeI(1920, 1080), DataFolder = folder.Path });
        var board = OpenBattle(host);
        var yardstick = host.Root.Add(FrameBenchScenes.Yardstick());
        List<Frame> boardFrames = [], yardstickFrames = [];
        // Each round adds 40 timed frames to each list, which makes 200 per scene after five
        // rounds.
        for (var round = 0; round < Rounds; round++)
        {
            (board.Active, yardstick.Active) = (false, true);
            yardstickFrames.AddRange(Measure(host));
            (board.Active, yardstick.Active) = (true, false);
            boardFrames.AddRange(Measure(host));
        }

        var cpu = Figures.Median(boardFrames.Select(frame => frame.CpuMilliseconds));
        var whole = Figures.Median(boardFrames.Select(frame => frame.WholeMilliseconds));
        var ratio = whole / Figures.Median(yardstickFrames.Select(frame => frame.WholeMilliseconds));
        var bytes = (long)boardFrames.Average(frame => frame.Bytes);
        using var process = Process.GetCurrentProcess();
        // Shifting by 20 divides by 1,048,576 and turns bytes into mebibytes: 314,572,800 becomes
        // 300.
        var peak = process.PeakWorkingSet64 >> 20;
        Figures.Print("frame-cpu-ms", cpu);
        Figures.Print("frame-ms", whole);
        Figures.Print("frame-ratio", ratio);
        Figures.Print("idle-bytes-per-frame", bytes);
        Figures.Print("peak-rss-mib", peak);
    }

    /// <summary>Runs the whole game up to a person's first turn, with the camera where the armies meet.</summary>
    static GameScene OpenBattle(WindowHost host)
    {
        HexfrontApp.Install(host, new AppOptions { Scene = SceneNames.Game, LoadsAhead = true });
        FrameBenchScenes.PrepareCrowdedBattle(HXManager.Instance);
        // Waiting here keeps the baking of atlases out of the frames that are timed later.
        SpriteAtlasManager.Instance.AllBaked.Wait();
        host.Step(HeadlessHost.FrameTime);
        if (host.Scenes.Current is not GameScene { GameView: { } view } scene)
        {
            throw new InvalidOperationException("The battle did not open.");
        }

        // Stepping until the view is idle lets the opening play out, so that the bench times a
        // battle at rest.
        while (!view.IsIdle)
        {
            host.Step(HeadlessHost.FrameTime);
        }

        view.Camera.Position = view.Probe.Board.Bounds.Center;
        return scene;
    }

    /// <summary>
    /// ToList makes every frame run. Without it, Skip could pass over the warm-up frames without
    /// ever calling Step.
    /// </summary>
    static List<Frame> Measure(WindowHost host) =>
        [.. Enumerable.Range(0, WarmUpFrames + TimedFrames).Select(_ => Step(host)).ToList().Skip(WarmUpFrames)];

    static Frame Step(WindowHost host)
    {
        // The allocation count covers the calling thread only, so work on other threads is not in
        // Bytes.
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        host.Step(HeadlessHost.FrameTime);
        // Waiting for the GPU before the clock is read makes the whole time include the drawing,
        // not just the issuing of commands.
        host.WaitForGpu();
        return new Frame(
            host.FrameCpuTime.TotalMilliseconds,
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    readonly record struct Frame(double CpuMilliseconds, double WholeMilliseconds, long Bytes);
}
