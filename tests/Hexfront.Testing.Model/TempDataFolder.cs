using Hexfront.Storage;

namespace Hexfront.Testing;

/// <summary>An empty data folder that is deleted with all in it when disposed. Relative paths begin with "/".</summary>
public sealed class TempDataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("hexfront-").FullName;

    /// <summary>Opens the folder as a start of the game does; each call is another start.</summary>
    public HXManager Start(TimeProvider? clock = null, IBuiltInFiles? builtIn = null)
    {
        var manager = new HXManager(Path, clock ?? TimeProvider.System, builtIn);
        manager.ConfigureApp();
        return manager;
    }

    public bool Has(string relativePath) => File.Exists(Path + relativePath);

    public string Read(string relativePath) => File.ReadAllText(Path + relativePath);

    public void Write(string relativePath, string text)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path + relativePath)!);
        File.WriteAllText(Path + relativePath, text);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
