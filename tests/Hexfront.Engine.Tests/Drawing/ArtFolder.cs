/*
 * Writes palettes, sheets and rigs into a temporary folder through chained calls, then opens an
 * art library on it; disposing deletes the folder with all it holds.
 */
using Hexfront.Engine.Drawing;

namespace Hexfront.Engine.Tests.Drawing;

/// <summary>A temporary assets folder that a test fills with source files.</summary>
sealed class ArtFolder : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("hexfront-art");

    /// <summary>
    /// Creates the folders on the way and overwrites a file that is already there.
    /// </summary>
    public ArtFolder With(string path, string text)
    {
        var file = new FileInfo(Path.Combine(root.FullName, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        return this;
    }

    public ArtFolder WithSheet(string path, string symbols) =>
        With(path, $"""<svg xmlns="http://www.w3.org/2000/svg">{symbols}</svg>""");

    /// <summary>
    /// Each call builds a new library, so one folder can be opened at several scales or both with
    /// and without compression.
    /// </summary>
    public ArtLibrary Open(float pixelsPerUnit = 1, bool compressed = false) =>
        new(root.FullName, pixelsPerUnit) { CompressesPages = compressed };

    public void Dispose() => root.Delete(recursive: true);
}
