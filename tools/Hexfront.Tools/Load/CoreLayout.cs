namespace Hexfront.Tools.Load;

/// <summary>
/// Processors of their own for each server process, and the rest for this tool, which plays the players, and for
/// PostgreSQL. Those two must keep ahead of the servers, or the figures measure them in place of the servers.
/// </summary>
sealed record CoreLayout(IReadOnlyList<IReadOnlyList<int>> Servers, IReadOnlyList<int> Rest)
{
    /// <summary>
    /// A turn costs the tool and PostgreSQL together about as much processor time as it costs a server; with less
    /// than this for each server processor, they would hold the servers under 85 in a hundred of what they can take.
    /// </summary>
    const double RestPerServerCore = 0.85;

    /// <summary>One for the tool and one for PostgreSQL, however small the servers.</summary>
    const int LeastRest = 2;

    public static string Rule =>
        $"The processors left to this tool and PostgreSQL must number at least {RestPerServerCore:0.##} for each "
        + $"server processor, and at least {LeastRest}, so that they keep ahead of the servers.";

    /// <summary>Lays out the processes on the first processors that this one may use, and leaves it the rest.</summary>
    /// <returns>The layout, or why there is none.</returns>
    public static (CoreLayout? Layout, string? Refusal) Plan(
        int processes, int coresPerProcess, IReadOnlyList<int> available)
    {
        var serving = processes * coresPerProcess;
        var left = available.Count - serving;
        var needed = Math.Max(LeastRest, (int)Math.Ceiling(serving * RestPerServerCore));
        if (left < needed)
        {
            return (null, $"{processes} server processes on {coresPerProcess} processors each would leave "
                + $"{Math.Max(0, left)} of the {available.Count} to this tool and PostgreSQL, which need {needed} "
                + $"to keep ahead of {serving} server processors: give fewer processes or fewer processors to each.");
        }

        var servers = Enumerable.Range(0, processes)
            .Select(process => (IReadOnlyList<int>)[.. available.Skip(process * coresPerProcess).Take(coresPerProcess)])
            .ToList();
        return (new CoreLayout(servers, [.. available.Skip(serving)]), null);
    }
}
