using System.Text.RegularExpressions;

namespace Hexfront.Tests.Content;

/// <summary>
/// Reads the game's imports. The online service sits under its screens, and only the engine and the model are imported
/// everywhere; <see cref="FolderCircleTests"/> keeps every folder out of a circle, and <see cref="WiringTests"/> the
/// battle's parts from reaching each other past what their constructors give them.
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

    [GeneratedRegex(@"^namespace (?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"^using (?<static>static )?(?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Using();

    [GeneratedRegex(@"^global using (?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();
}
