using System.Text.RegularExpressions;

namespace Hexfront.Storage.Files;

/// <summary>Checks the names that go into paths, some of which other players chose.</summary>
static partial class SafeNames
{
    const string Name = "[A-Za-z0-9_-]{1,64}";

    /// <summary>The id of a map, game or mission, if it is a short run of letters, digits, "-" and "_".</summary>
    public static string Id(string? id) => Require(IdPattern(), id, "id");

    /// <summary>An id with an extension.</summary>
    public static string FileName(string name) => Require(FileNamePattern(), name, "file name");

    /// <summary>A path like "/Maps/Player/" or "/Config/LocalGames.json", which cannot leave the data folder.</summary>
    public static string RelativePath(string path) => Require(RelativePathPattern(), path, "path");

    static string Require(Regex pattern, string? text, string what) =>
        text is not null && pattern.IsMatch(text) ? text : throw new HXDataException($"\"{text}\" is no valid {what}.");

    [GeneratedRegex($@"\A{Name}\z")]
    private static partial Regex IdPattern();

    [GeneratedRegex($@"\A{Name}\.[a-z]+\z")]
    private static partial Regex FileNamePattern();

    [GeneratedRegex(@"\A(/[A-Za-z0-9_-]+)+(/|\.[a-z]+)?\z")]
    private static partial Regex RelativePathPattern();
}
