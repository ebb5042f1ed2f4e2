namespace Hexfront.Server.Database;

/// <summary>
/// Makes the folders and files that hold accounts and reset links, which other users of the machine must not read.
/// A folder or file that was there before is made private too, as an earlier version or another tool may have made it.
/// </summary>
static class PrivateFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static string Create(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path).FullName;
        }

        var folder = Directory.CreateDirectory(path, OwnerOnly);
        folder.UnixFileMode = OwnerOnly;
        return folder.FullName;
    }

    /// <summary>
    /// Creates a file readable by its owner alone, or makes an existing one so, with the journals that lie beside
    /// it. SQLite gives the journals that it creates later the mode of their database.
    /// </summary>
    public static void MakeFilePrivate(string path, params string[] companionSuffixes)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using (File.Open(path, new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.ReadWrite,
            UnixCreateMode = OwnerReadWrite,
        }))
        {
        }

        foreach (var file in companionSuffixes.Select(suffix => path + suffix).Prepend(path).Where(File.Exists))
        {
            File.SetUnixFileMode(file, OwnerReadWrite);
        }
    }
}
