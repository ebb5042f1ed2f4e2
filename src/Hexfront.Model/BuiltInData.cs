using System.Reflection;

namespace Hexfront.Model;

/// <summary>The text files of the repository's data folder, which are embedded under their relative paths.</summary>
public static class BuiltInData
{
    static Assembly Assembly => typeof(BuiltInData).Assembly;

    public static bool Exists(string path) => Assembly.GetManifestResourceInfo(path) is not null;

    /// <summary>Reads a file such as <c>Config/UnitData.json</c>.</summary>
    public static string ReadText(string path)
    {
        using var reader = new StreamReader(
            Assembly.GetManifestResourceStream(path) ?? throw new HXDataException($"No built-in file \"{path}\"."));
        return reader.ReadToEnd();
    }

    /// <summary>The paths of the files directly inside a folder such as <c>Maps</c>, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder) =>
    [
        .. Assembly.GetManifestResourceNames()
            .Where(path => path.StartsWith(folder + '/', StringComparison.Ordinal))
            .Where(path => path.LastIndexOf('/') == folder.Length)
            .Order(StringComparer.Ordinal),
    ];
}
