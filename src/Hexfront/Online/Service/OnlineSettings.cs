using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;

namespace Hexfront.Online.Service;

/// <summary>The content of online.json, which ships beside the game.</summary>
public sealed record OnlineSettings(Uri Server, string ApplicationId, string WebHookToken)
{
    const string FileName = "online.json";

    /// <summary>Where password resets are asked for, when that is not at the server's address.</summary>
    public Uri? WebHookServer { get; init; }

    /// <summary>The invitation to the players' chat. Without one the main menu has no chat button.</summary>
    public Uri? CommunityChat { get; init; }

    public DeveloperSettings Developer { get; init; } = new();

    public BackendSettings Backend => new(Server, ApplicationId, WebHookToken, WebHookServer);

    /// <summary>Reads the shipped file; a server named on the command line takes the place of its addresses.</summary>
    public static OnlineSettings Load(Uri? server = null)
    {
        var text = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, FileName));
        var shipped = JsonSerializer.Deserialize<OnlineSettings>(text, Wire.Json)
            ?? throw new JsonException($"{FileName} holds no settings.");
        return server is null ? shipped : shipped with { Server = server, WebHookServer = null };
    }

    /// <summary>Loads and checks the settings, or says in one sentence what is wrong with them.</summary>
    public static bool TryLoad(Uri? server, [NotNullWhen(true)] out OnlineSettings? settings, out string problem)
    {
        try
        {
            (settings, problem) = (Load(server), "");
            settings.Backend.Validate();
            return true;
        }
        catch (Exception e) when (e is IOException or JsonException or ArgumentException)
        {
            (settings, problem) = (null, $"{FileName} cannot be used: {e.Message}");
            return false;
        }
    }
}
