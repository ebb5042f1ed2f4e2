namespace Hexfront.Server.Database;

/// <summary>
/// Makes the folders that hold accounts and reset links, which other users of the machine must not read.
/// </summary>
static class PrivateFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static string Create(string path) =>
        (OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnerOnly))
        .FullName;
}
