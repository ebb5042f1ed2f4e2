using System.CommandLine;
using SkiaSharp;

namespace Hexfront.Tools.Robustness;

/// <summary><c>bench memory</c>: whether changing scene again and again leaves anything behind.</summary>
sealed class MemoryBenchCommand : Command
{
    const int WarmUpLaps = 5;
    const long Kilobyte = 1024;

    // The runtime's own compiling and pooling move both heaps a little. One screen's picture is eight megabytes.
    const long ManagedSlack = 512 * Kilobyte;
    const long NativeSlack = 6144 * Kilobyte;

    readonly Option<int> laps = new("--laps") { DefaultValueFactory = _ => 50 };

    public MemoryBenchCommand() : base("memory", "Compares memory after five and after fifty visits to every scene.")
    {
        Add(laps);
        SetAction(arguments => Measure(arguments.GetValue(laps)));
    }

    static int Measure(int laps)
    {
        using var tour = new SceneTour();
        var early = WeighAfter(tour, WarmUpLaps);
        var late = WeighAfter(tour, laps - WarmUpLaps);
        var leaked = tour.Ghosts.Count + late.PersistentNodes - early.PersistentNodes;

        Figures.Print("scene-changes", tour.SceneChanges);
        Figures.Print("managed-kb", early.Managed / Kilobyte);
        Figures.Print("managed-growth-kb", (late.Managed - early.Managed) / Kilobyte);
        Figures.Print("native-kb", early.Native / Kilobyte);
        Figures.Print("native-growth-kb", (late.Native - early.Native) / Kilobyte);
        Figures.Print("nodes-leaked", leaked);
        foreach (var (type, count) in tour.Ghosts.CountBy(type => type))
        {
            Console.Error.WriteLine($"Destroyed but still held: {count} of {type}");
        }

        return leaked > 0 || late.Managed > early.Managed + ManagedSlack || late.Native > early.Native + NativeSlack
            ? 1
            : 0;
    }

    static (long Managed, long Native, int PersistentNodes) WeighAfter(SceneTour tour, int laps)
    {
        for (var lap = 0; lap < laps; lap++)
        {
            tour.Lap();
        }

        // This also runs the finalizers. Skia's caches have limits of their own, and would hide what is looked for.
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        SKGraphics.PurgeAllCaches();
        return (managed, NativeHeap.BytesInUse(), tour.PersistentNodes);
    }
}
