using System.Text.RegularExpressions;

namespace Hexfront.Tests.Content;

/// <summary>
/// Reads the game's imports. The online service sits under its screens, and the front end and online never import
/// each other in a circle, which is easy to slip into and hard to take apart once it has grown.
/// </summary>
public sealed partial class LayeringTests
{
    const string Service = "Hexfront.Online.Service";

    /// <summary>What the service may use of the game: its frame, and the shared interface for alerts.</summary>
    static readonly string[] BelowTheService = ["Hexfront.App", "Hexfront.Ui"];

    static readonly Lazy<Dictionary<string, HashSet<string>>> Imports = new(ReadImports);

    [Fact]
    public void The_online_service_imports_none_of_the_screens()
    {
        var game = Imports.Value.Keys;
        var above = Imports.Value[Service].Intersect(game).Except(BelowTheService);

        Assert.Empty(above);
    }

    [Fact]
    public void The_front_end_and_online_import_each_other_in_no_circle()
    {
        static bool Among(string name) =>
            name.StartsWith("Hexfront.Frontend", StringComparison.Ordinal)
            || name.StartsWith("Hexfront.Online", StringComparison.Ordinal);
        var graph = Imports.Value.Where(entry => Among(entry.Key))
            .ToDictionary(entry => entry.Key, entry => entry.Value.Where(Among).ToHashSet());

        var circles = Circles(graph).Where(circle =>
            circle.Any(name => name.StartsWith("Hexfront.Frontend", StringComparison.Ordinal))
            && circle.Any(name => name.StartsWith("Hexfront.Online", StringComparison.Ordinal)));

        Assert.Empty(circles.Select(circle => string.Join(" <-> ", circle)));
    }

    [Fact]
    public void Only_the_engine_and_the_model_are_imported_everywhere()
    {
        var global = SourceTree.Files("src/Hexfront")
            .SelectMany(file => GlobalUsing().Matches(file.Text))
            .Select(match => match.Groups["name"].Value);

        Assert.All(global, name => Assert.True(IsEngineOrModel(name), name));
    }

    static bool IsEngineOrModel(string name) =>
        name.StartsWith("Hexfront.Engine", StringComparison.Ordinal)
        || name.StartsWith("Hexfront.Model", StringComparison.Ordinal);

    /// <summary>Each namespace of the game, with those that its files import or that enclose it.</summary>
    static Dictionary<string, HashSet<string>> ReadImports()
    {
        var imports = new Dictionary<string, HashSet<string>>();
        foreach (var (_, text) in SourceTree.Files("src/Hexfront"))
        {
            if (FileNamespace().Match(text) is not { Success: true } declared)
            {
                continue;
            }

            var name = declared.Groups["name"].Value;
            var set = imports.TryGetValue(name, out var known) ? known : imports[name] = [];
            foreach (Match use in Using().Matches(text))
            {
                var target = use.Groups["name"].Value;
                set.Add(use.Groups["static"].Success ? target[..target.LastIndexOf('.')] : target);
            }

            for (var dot = name.LastIndexOf('.'); dot > 0; dot = name.LastIndexOf('.', dot - 1))
            {
                set.Add(name[..dot]);
            }

            set.Remove(name);
        }

        return imports;
    }

    /// <summary>The groups of two or more namespaces that reach each other.</summary>
    static IEnumerable<List<string>> Circles(Dictionary<string, HashSet<string>> graph)
    {
        HashSet<string> Reach(string from)
        {
            var seen = new HashSet<string>();
            var todo = new Stack<string>([from]);
            while (todo.TryPop(out var name))
            {
                foreach (var next in graph.GetValueOrDefault(name) ?? [])
                {
                    if (seen.Add(next))
                    {
                        todo.Push(next);
                    }
                }
            }

            return seen;
        }

        var reach = graph.Keys.ToDictionary(name => name, Reach);
        return graph.Keys
            .Select(name => reach[name].Where(other => reach.GetValueOrDefault(other)?.Contains(name) == true)
                .Append(name).Distinct().Order(StringComparer.Ordinal).ToList())
            .Where(circle => circle.Count > 1)
            .DistinctBy(circle => string.Join(",", circle));
    }

    [GeneratedRegex(@"^namespace (?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"^using (?<static>static )?(?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Using();

    [GeneratedRegex(@"^global using (?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();
}
