using System.Globalization;

namespace Hexfront.Tools.Load;

/// <summary>What Linux's <c>/proc/PID/stat</c> tells of a process: its name, parent and processor time.</summary>
sealed record ProcStat(string Name, int Parent, TimeSpan Own, TimeSpan OfEndedChildren)
{
    /// <summary>Linux counts these times in hundredths of a second for every program, whatever its own clock.</summary>
    const double TicksPerSecond = 100;

    /// <summary>Null for a process that has ended or was never here.</summary>
    public static ProcStat? Read(int processId)
    {
        string text;
        try
        {
            text = File.ReadAllText($"/proc/{processId}/stat");
        }
        catch (IOException)
        {
            return null;
        }

        // The name is in brackets and may hold spaces and brackets of its own; the fields after it count from 3.
        var (open, close) = (text.IndexOf('('), text.LastIndexOf(')'));
        var fields = text[(close + 2)..].Split(' ');
        return new ProcStat(
            text[(open + 1)..close],
            int.Parse(fields[1], CultureInfo.InvariantCulture),
            Ticks(fields[11]) + Ticks(fields[12]),
            Ticks(fields[13]) + Ticks(fields[14]));
    }

    /// <summary>The processes whose parent is the given one.</summary>
    public static IEnumerable<int> ChildrenOf(int parent) => Directory.EnumerateDirectories("/proc")
        .Select(Path.GetFileName)
        .Select(name => int.TryParse(name, CultureInfo.InvariantCulture, out var id) ? id : 0)
        .Where(id => id > 0 && Read(id)?.Parent == parent);

    static TimeSpan Ticks(string field) =>
        TimeSpan.FromSeconds(long.Parse(field, CultureInfo.InvariantCulture) / TicksPerSecond);
}
