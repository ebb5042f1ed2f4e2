/*
 * Finds the gallery areas by reflection, turns their exhibits into jobs and lets each job write a
 * PNG file. A sheet makes one job, while a shot makes one for each chosen format. Run drops the
 * jobs whose names the filter leaves out, takes the rest in parallel and gathers the faults they
 * return. A job's name becomes its file name, so two exhibits must not share one.
 */
using System.CommandLine;
using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>
/// <c>gallery</c>: writes a picture of every screen, and reports what on them is cut off or out of sight.
/// </summary>
sealed class GalleryCommand : Command
{
    readonly Argument<string> folder = new("dir") { Description = "Where the pictures go." };
    readonly Option<string[]> only = new("--only") { Description = "Takes only names that hold this; repeatable." };
    readonly Option<bool> small = new("--small") { Description = "Also takes each screen at 1280 × 720." };
    readonly Option<bool> mobile = new("--mobile") { Description = "Also takes each screen as a phone shows it." };

    public GalleryCommand() : base("gallery", "Writes a PNG of each screen, in landscape and portrait.")
    {
        Add(folder);
        Add(only);
        Add(small);
        Add(mobile);
        SetAction(Run);
    }

    /// <summary>
    /// IsClass leaves out the interface itself, which is assignable to its own type. Each area is
    /// made through its parameterless constructor, and each read makes new ones, so Run reads this
    /// once.
    /// </summary>
    static IEnumerable<Exhibit> Exhibits => typeof(GalleryCommand).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGalleryArea)))
        .SelectMany(type => ((IGalleryArea)Activator.CreateInstance(type)!).Exhibits);

    int Run(ParseResult arguments)
    {
        List<(string Suffix, HeadlessOptions Options)> formats =
            [("landscape", HeadlessOptions.Landscape), ("portrait", HeadlessOptions.Portrait)];
        if (arguments.GetValue(small))
        {
            formats.Add(("small", HeadlessOptions.SmallWindow));
        }

        if (arguments.GetValue(mobile))
        {
            formats.AddRange(("phone", HeadlessOptions.Phone), ("phone-upright", HeadlessOptions.UprightPhone));
        }

        var exhibits = Exhibits.ToArray();
        var sheets = exhibits.OfType<Sheet>().Select(sheet => new Job(sheet.Name, path =>
        {
            sheet.Save(path);
            return [];
        }));
        // The shot hud-buy becomes hud-buy-landscape and hud-buy-portrait, with further jobs for
        // the formats the switches add.
        var shots = exhibits.OfType<Shot>().SelectMany(_ => formats, (shot, format) =>
            new Job($"{shot.Name}-{format.Suffix}", path =>
            {
                using var game = shot.Stage(format.Options);
                return game.Screenshot(path).LayoutFaults();
            }));
        var wanted = arguments.GetValue(only) is { Length: > 0 } parts ? parts : [""];
        var jobs = sheets.Concat(shots)
            .Where(job => wanted.Any(part => job.Name.Contains(part, StringComparison.OrdinalIgnoreCase)))
            .ToArray();

        var target = Directory.CreateDirectory(arguments.GetRequiredValue(folder)).FullName;
        // No picture is taken until ToList runs the query. AsOrdered keeps the faults in job
        // order, whichever job ends first. Half the processors are used, 4 of 8, and Math.Max
        // turns the 0 of a single processor into 1, since PLINQ refuses 0.
        var faults = jobs.AsParallel().AsOrdered()
            .WithDegreeOfParallelism(Math.Max(Environment.ProcessorCount / 2, 1))
            .SelectMany(job => job.Take(Path.Combine(target, job.Name + ".png")).Select(fault => $"{job}: {fault}"))
            .ToList();

        faults.ForEach(Console.Error.WriteLine);
        Figures.Print("pictures", jobs.Length);
        Figures.Print("layout-faults", faults.Count);
        // An empty selection fails too, so an --only that matches nothing does not pass for
        // success.
        return jobs.Length > 0 && faults.Count == 0 ? 0 : 1;
    }

    /// <summary>One picture: writes it to a path and returns its faults.</summary>
    sealed record Job(string Name, Func<string, IReadOnlyList<string>> Take)
    {
        public override string ToString() => Name;
    }
}
