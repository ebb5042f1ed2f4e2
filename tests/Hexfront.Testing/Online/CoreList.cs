namespace Hexfront.Testing;

/// <summary>Processor numbers as Linux writes them: "0-3,8,10-11".</summary>
public static class CoreList
{
    public static string Format(IEnumerable<int> cores)
    {
        var sorted = cores.Distinct().Order().ToArray();
        List<string> runs = [];
        for (var start = 0; start < sorted.Length;)
        {
            var end = start;
            while (end + 1 < sorted.Length && sorted[end + 1] == sorted[end] + 1)
            {
                end++;
            }

            runs.Add(end == start ? $"{sorted[start]}" : $"{sorted[start]}-{sorted[end]}");
            start = end + 1;
        }

        return string.Join(',', runs);
    }

    /// <summary>The processors whose bits a mask sets, as a process's affinity gives them.</summary>
    public static IReadOnlyList<int> FromMask(long mask) =>
        [.. Enumerable.Range(0, 64).Where(core => (mask >> core & 1) != 0)];
}
