using System.Text.RegularExpressions;

namespace Hexfront.Tests.Content;

/// <summary>One folder's use of another, with the files that make it.</summary>
public sealed record FolderEdge(string From, string To, IReadOnlyList<string> Files)
{
    public override string ToString() => $"{From} -> {To} ({string.Join(", ", Files)})";
}

/// <summary>
/// Which folder of the game uses which, read from the sources as a lint pass would. A folder is its namespace. A file
/// uses a folder that it imports, that it names in full, or that encloses it and declares a type or an extension member
/// that it names: C# lets a folder's subfolders see all of those without an import, so they are the easiest to miss.
/// </summary>
public static partial class FolderImports
{
    public static IReadOnlyList<FolderEdge> Read(IEnumerable<(string Path, string Text)> files)
    {
        var sources = files
            .Select(file => (file.Path, Namespace: FileNamespace().Match(file.Text), Code: CodeOf(file.Text)))
            .Where(file => file.Namespace.Success)
            .Select(file => (file.Path, Folder: file.Namespace.Groups["name"].Value, file.Code))
            .ToList();
        var folders = sources.Select(file => file.Folder).ToHashSet();
        var declared = sources
            .GroupBy(file => file.Folder)
            .ToDictionary(
                folder => folder.Key,
                folder => folder.SelectMany(file => Declaration().Matches(file.Code)).Select(match => match.Groups["name"].Value)
                    .ToHashSet());
        var extensions = sources
            .GroupBy(file => file.Folder)
            .ToDictionary(folder => folder.Key, folder => folder.SelectMany(file => ExtensionMembers(file.Code)).ToHashSet());

        var uses = new Dictionary<(string From, string To), SortedSet<string>>();
        foreach (var (path, folder, code) in sources)
        {
            foreach (var target in Used(folder, code, folders, declared, extensions))
            {
                var paths = uses.TryGetValue((folder, target), out var known) ? known : uses[(folder, target)] = [];
                paths.Add(path);
            }
        }

        return [.. uses.Select(use => new FolderEdge(use.Key.From, use.Key.To, [.. use.Value]))
            .OrderBy(edge => edge.From, StringComparer.Ordinal).ThenBy(edge => edge.To, StringComparer.Ordinal)];
    }

    static IEnumerable<string> Used(
        string folder,
        string code,
        HashSet<string> folders,
        Dictionary<string, HashSet<string>> declared,
        Dictionary<string, HashSet<string>> extensions)
    {
        var body = UsingLines().Replace(code, "");
        var imported = Using().Matches(code).Select(match => match.Groups["name"].Value);
        var qualified = Qualified().Matches(body).Select(match => match.Value);
        var named = Identifier().Matches(body).Select(match => match.Value).ToHashSet();
        var members = Member().Matches(body).Select(match => match.Groups["name"].Value).ToHashSet();
        var enclosing = Enclosing(folder).Where(outer => folders.Contains(outer))
            .Where(outer => declared[outer].Any(type => named.Contains(type) && !IsNearer(type, outer, folder, declared))
                || extensions[outer].Overlaps(members));

        return imported.Concat(qualified)
            .Select(name => Longest(name, folders))
            .OfType<string>()
            .Concat(enclosing)
            .Where(target => target != folder)
            .Distinct();
    }

    /// <summary>
    /// The members that a file adds to other types: the methods whose first parameter is <c>this</c>, and what its
    /// extension blocks declare. A file calls them as members, so only those names show that it uses their folder.
    /// </summary>
    static IEnumerable<string> ExtensionMembers(string code)
    {
        var methods = ThisMethod().Matches(code).Select(match => match.Groups["name"].Value);
        var blocks = ExtensionBlock().Matches(code)
            .SelectMany(block => BlockMember().Matches(block.Groups["body"].Value))
            .Select(match => match.Groups["name"].Value);
        return methods.Concat(blocks);
    }

    /// <summary>Whether a folder nearer to <paramref name="folder"/> than <paramref name="outer"/> declares the type.</summary>
    static bool IsNearer(string type, string outer, string folder, Dictionary<string, HashSet<string>> declared) =>
        Enclosing(folder).Prepend(folder).TakeWhile(nearer => nearer != outer)
            .Any(nearer => declared.GetValueOrDefault(nearer)?.Contains(type) == true);

    /// <summary>The namespaces that enclose one, from the nearest out.</summary>
    static IEnumerable<string> Enclosing(string name)
    {
        for (var dot = name.LastIndexOf('.'); dot > 0; dot = name.LastIndexOf('.', dot - 1))
        {
            yield return name[..dot];
        }
    }

    /// <summary>The folder that a name such as Hexfront.Board.UnitView or Hexfront.Board.Effects is in.</summary>
    static string? Longest(string name, HashSet<string> folders) =>
        Enclosing(name).Prepend(name).FirstOrDefault(folders.Contains);

    /// <summary>The code without its comments and texts, but with the types that its comments refer to.</summary>
    static string CodeOf(string text)
    {
        var references = string.Join(" ", Cref().Matches(text).Select(match => match.Groups["name"].Value));
        return CommentOrText().Replace(text, match => match.Value.StartsWith('/') ? " " : "\"\"") + "\n" + references;
    }

    [GeneratedRegex(@"^namespace (?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(
        @"^(?:(?:public|internal|sealed|static|abstract|partial|file|readonly|ref)\s+)*" +
        @"(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[^(;]+?)\s+(?<name>\w+)",
        RegexOptions.Multiline)]
    private static partial Regex Declaration();

    /// <summary>A using line of any kind: a namespace, a type's static members, or an alias.</summary>
    [GeneratedRegex(@"^using (?:static )?(?:\w+ = )?(?<name>[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Using();

    [GeneratedRegex(@"^using [^;\n]*;", RegexOptions.Multiline)]
    private static partial Regex UsingLines();

    [GeneratedRegex(@"(?<![\w.])Hexfront(?:\.\w+)+")]
    private static partial Regex Qualified();

    /// <summary>A name that is not a member of something before it.</summary>
    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*")]
    private static partial Regex Identifier();

    /// <summary>A name after a dot: a member, or a type or namespace named in part.</summary>
    [GeneratedRegex(@"(?<=\.)(?<name>[A-Z]\w*)")]
    private static partial Regex Member();

    [GeneratedRegex(@"\bstatic [^(;{}=]*?\b(?<name>\w+)(?:<[^>(]*>)?\(\s*this\s")]
    private static partial Regex ThisMethod();

    /// <summary>An extension block, up to the brace that closes it at its own indentation.</summary>
    [GeneratedRegex(@"^(?<indent>[ ]*)extension\b[^\n]*\n\k<indent>\{(?<body>.*?)\n\k<indent>\}", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex ExtensionBlock();

    /// <summary>A public member of an extension block: a method, or a property.</summary>
    [GeneratedRegex(@"^\s*public (?:static )?[^=;(\n]*?\b(?<name>\w+)(?:<[^>(\n]*>)?\s*(?:\(|=>|$)", RegexOptions.Multiline)]
    private static partial Regex BlockMember();

    [GeneratedRegex(@"cref=""(?<name>[\w.]+)")]
    private static partial Regex Cref();

    [GeneratedRegex(
        @"//[^\n]*|/\*.*?\*/|'(?:\\.|[^'\\\n])'|"""""".*?""""""|@""(?:[^""]|"""")*""|""(?:\\.|[^""\\\n])*""",
        RegexOptions.Singleline)]
    private static partial Regex CommentOrText();
}
