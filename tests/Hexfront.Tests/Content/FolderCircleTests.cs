/*
 * Guards the layering of the game's folders by treating their uses of each other as a directed
 * graph. FolderImports reads the edges from the sources once, and the tests of the real game share
 * them through a Lazy. One test takes out the allowed edges and expects Circles to find nothing,
 * and another checks that each allowed edge is still made and still closes a circle. Both rest on
 * Reaches, which searches the graph. The last test tries the reader itself on small made-up
 * sources.
 */
namespace Hexfront.Tests.Content;

/// <summary>
/// The folders of the game use each other in no circle, but for the few uses listed here, each with its reason. A
/// circle lets a change anywhere in it reach everything in it, and once it has grown it is hard to take apart.
/// </summary>
public sealed class FolderCircleTests
{
    /// <summary>The uses that close a circle on purpose. Without them, the folders form layers.</summary>
    static readonly (string From, string To, string Why)[] Allowed =
    [
        ("Hexfront.App", "Hexfront.Ui",
            "the manager lays the fade, the alerts and the credits over every scene, and the interface asks the " +
            "manager the shape of the screen and plays its sounds"),
        ("Hexfront.App", "Hexfront.Dialogue", "the manager holds the one dialogue that every scene shares"),
        ("Hexfront.App", "Hexfront.Online.Service",
            "the manager and the scene base reconnect and reload an online match from any scene, and the options " +
            "carry the service's settings"),
        ("Hexfront.Battle.Keeping", "Hexfront.Battle",
            "the keeper decides which state of the match is shown when, so it asks the face to load it and to leave"),
        ("Hexfront.Editor.Menus", "Hexfront.Editor",
            "the editor's menus act on the document that its scene holds, and the scene builds them"),
    ];

    /// <summary>
    /// Read on first use and then kept, as going through every source file is slow. If the reading
    /// fails, Lazy keeps the exception and throws it again for the next test.
    /// </summary>
    static readonly Lazy<IReadOnlyList<FolderEdge>> Game = new(() => FolderImports.Read(SourceTree.Files("src/Hexfront")));

    [Fact]
    public void The_folders_of_the_game_use_each_other_in_no_circle_but_those_listed()
    {
        // Takes out one direction only: with App -> Ui allowed, Ui -> App stays in the graph and
        // can still be part of another circle.
        var graph = Game.Value.Where(edge => !Allowed.Any(allowed => (allowed.From, allowed.To) == (edge.From, edge.To)));

        var circles = Circles(graph).Select(circle => string.Join("\n", circle)).ToList();

        Assert.True(circles.Count == 0, $"These folders reach each other:\n{string.Join("\n\n", circles)}");
    }

    /// <summary>
    /// An entry is needless if the graph has no such edge, or if its target can't get back to its
    /// source through the other edges. Those include the other allowed uses, so an entry may count
    /// on one of them to close its circle.
    /// </summary>
    [Fact]
    public void Each_listed_use_is_made_and_closes_a_circle()
    {
        // A use that is no longer made, or that no longer closes a circle, leaves the list.
        var needless = Allowed.Where(allowed =>
            Game.Value.SingleOrDefault(edge => (edge.From, edge.To) == (allowed.From, allowed.To)) is not { } edge
            || !Reaches(Game.Value.Where(other => other != edge), allowed.To, allowed.From));

        Assert.Equal([], needless.Select(allowed => $"{allowed.From} -> {allowed.To}"));
    }

    /// <summary>
    /// The probe lies in Hexfront.Down.Deep. It sees Outer and the extension members of
    /// Hexfront.Down without an import because that folder encloses it, but a bare Tool finds
    /// nothing, as Hexfront.Up does not. Its own folder, comments, texts and names after "this."
    /// give no edge, while a cref does.
    /// </summary>
    [Theory]
    [InlineData("using Hexfront.Up;", "Hexfront.Up")]
    [InlineData("using static Hexfront.Up.Tool;", "Hexfront.Up")]
    [InlineData("using Tool = Hexfront.Up.Tool;", "Hexfront.Up")]
    [InlineData("sealed class Probe { Hexfront.Up.Tool? tool; }", "Hexfront.Up")]
    [InlineData("sealed class Probe { Outer? outer; }", "Hexfront.Down")]
    [InlineData("sealed class Probe { /// <see cref=\"Outer\"/>\n void Read() { } }", "Hexfront.Down")]
    [InlineData("sealed class Probe { int Read(Inner inner) => inner.Shade(); }", "Hexfront.Down")]
    [InlineData("sealed class Probe { int Read(Inner inner) => inner.Tint; }", "Hexfront.Down")]
    [InlineData("sealed class Probe { Tool? tool; }", "")]
    [InlineData("sealed class Probe { Inner? inner; }", "")]
    [InlineData("sealed class Probe { // Outer, Hexfront.Up.Tool\n }", "")]
    [InlineData("sealed class Probe { string name = \"Outer Hexfront.Up.Tool\"; char quote = '\"'; }", "")]
    [InlineData("sealed class Probe { int count = this.Outer; }", "")]
    public void A_folder_uses_what_it_imports_names_in_full_or_takes_from_its_enclosing_folder(
        string probe, string used)
    {
        // The layout of these texts matters. The reader looks for namespace and using at the start
        // of a line, and ends an extension block at the brace with the same indentation as its
        // first line.
        string[] sources =
        [
            "namespace Hexfront.Up;\npublic sealed class Tool;",
            """
            namespace Hexfront.Down;
            public sealed class Outer;
            public static class Looks
            {
                public static int Shade(this Inner inner) => 0;

                extension(Inner inner)
                {
                    public int Tint => 0;
                }
            }
            """,
            "namespace Hexfront.Down.Deep;\ninternal sealed class Inner;",
            $"namespace Hexfront.Down.Deep;\n{probe}",
        ];

        var edges = FolderImports.Read(sources.Select((text, index) => ($"{index}.cs", text)));

        // Only the probe's file can give an edge, so the targets joined together are what the
        // probe uses, and an empty text means that it uses no other folder.
        Assert.Equal(used, string.Join(" ", edges.Select(edge => edge.To)));
    }

    /// <summary>The groups of two or more folders that reach each other, each as the uses between its folders.</summary>
    static IEnumerable<List<FolderEdge>> Circles(IEnumerable<FolderEdge> graph)
    {
        // The graph may be a lazy query and is gone through many times below, so it is put into a
        // list first.
        var edges = graph.ToList();
        var folders = edges.SelectMany(edge => new[] { edge.From, edge.To }).Distinct().ToList();
        // Groups each folder with those that it reaches and that reach it back. With A -> B, B ->
        // A and B -> C, both A and B give the group A, B, while C stands alone and is dropped.
        // Sorting the names gives equal groups the same key, so each circle is reported once.
        var groups = folders
            .Select(folder => folders.Where(other => other == folder || (Reaches(edges, folder, other) &&
                Reaches(edges, other, folder))).ToHashSet())
            .Where(group => group.Count > 1)
            .DistinctBy(group => string.Join(",", group.Order(StringComparer.Ordinal)));

        return groups.Select(group => edges.Where(edge => group.Contains(edge.From) && group.Contains(edge.To)).ToList());
    }

    /// <summary>
    /// Follows the edges from one folder until it meets the other. The start isn't marked as seen,
    /// so a folder reaches itself only through a real circle.
    /// </summary>
    static bool Reaches(IEnumerable<FolderEdge> graph, string from, string to)
    {
        var next = graph.ToLookup(edge => edge.From, edge => edge.To);
        var seen = new HashSet<string>();
        var todo = new Stack<string>([from]);
        while (todo.TryPop(out var folder))
        {
            // A lookup gives an empty sequence for a folder without uses, so no check is needed.
            // Add returns false for a folder already seen, which keeps the search from running
            // round a circle forever.
            foreach (var used in next[folder].Where(seen.Add))
            {
                if (used == to)
                {
                    return true;
                }

                todo.Push(used);
            }
        }

        return false;
    }
}
