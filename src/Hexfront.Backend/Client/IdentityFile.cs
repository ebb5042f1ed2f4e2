using System.Text.Json;
using Hexfront.Backend.Contract;

namespace Hexfront.Backend.Client;

/// <summary>Keeps a session between runs, in a file that only its user can read.</summary>
public sealed class IdentityFile(string path)
{
    /// <summary>The kept session, if this server issued it: a token is never shown to another.</summary>
    public SignedIn? Read(Uri server)
    {
        try
        {
            var kept = JsonSerializer.Deserialize<KeptIdentity>(File.ReadAllBytes(path), Wire.Json);
            return kept?.Server == server ? kept.Session : null;
        }
        catch (Exception e) when (e is JsonException || IsFileFault(e))
        {
            return null;
        }
    }

    /// <summary>When the file cannot be written, the session lasts for this run only.</summary>
    public void Write(Uri server, SignedIn session) => Attempt(() =>
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // The mode applies only to a new file.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.Delete(path);
        using var file = new FileStream(path, options);
        JsonSerializer.Serialize(file, new KeptIdentity(server, session), Wire.Json);
    });

    public void Delete() => Attempt(() => File.Delete(path));

    static void Attempt(Action change)
    {
        try
        {
            change();
        }
        catch (Exception e) when (IsFileFault(e))
        {
            System.Diagnostics.Trace.TraceWarning($"The kept identity could not be changed: {e.Message}");
        }
    }

    static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException;

    sealed record KeptIdentity(Uri Server, SignedIn Session);
}
