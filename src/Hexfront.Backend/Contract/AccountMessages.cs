using System.Text.Json.Serialization;

namespace Hexfront.Backend.Contract;

/// <summary>Signs in by e-mail; with <paramref name="CreateAccount"/> an unknown address gets an account.</summary>
public sealed record EmailSignIn(string Email, string Password, bool CreateAccount);

/// <summary>A further address and password for the signed-in account.</summary>
public sealed record EmailIdentity(string Email, string Password);

/// <summary>A new session. The token is the only proof of identity, and the server keeps only its hash.</summary>
public sealed record SignedIn(string ProfileId, string Token);

/// <summary>Who a player is.</summary>
public sealed record PlayerData(string PlayerName, string ProfileId);

/// <summary>One level of nesting under the key "data".</summary>
public sealed record Nested<T>(T Data);

/// <summary>The signed-in player, and what the server asks of every client.</summary>
public sealed record PlayerProfile(Nested<PlayerData> PlayerState, Nested<GlobalProperties> GlobalState);

/// <summary>Values that hold for all players.</summary>
public sealed record GlobalProperties(
    [property: JsonPropertyName("RequiredMultiplayerVersion")] GlobalProperty RequiredMultiplayerVersion);

/// <summary>One of the <see cref="GlobalProperties"/>.</summary>
public sealed record GlobalProperty(int Value);

/// <summary>What a new player chose beside the address and password.</summary>
public sealed record Registration(
    [property: JsonPropertyName("PlayerName")] string PlayerName,
    [property: JsonPropertyName("EmailMarketing")] bool EmailMarketing);

/// <summary>Renames the signed-in player.</summary>
public sealed record NewName(string PlayerName);

/// <summary>A device's address at a push service.</summary>
public sealed record DeviceToken(string Token);

/// <summary>The bookkeeping of an account; <paramref name="CreatedAt"/> is in milliseconds since 1970.</summary>
public sealed record UserStatus(long CreatedAt, bool EmailMarketing, int Sessions, int PushTokens, int MissionResults);

/// <summary>A store's proof of ownership, which this server has no way to verify.</summary>
public sealed record StoreTicket(string Ticket, bool EnableSteamNotifications);

/// <summary>The result of a mission; category and outcome go by name.</summary>
public sealed record MissionResult(
    [property: JsonPropertyName("MissionCategory")] string MissionCategory,
    [property: JsonPropertyName("MissionName")] string? MissionName,
    [property: JsonPropertyName("MissionGroup")] int MissionGroup,
    [property: JsonPropertyName("MissionNumber")] int MissionNumber,
    [property: JsonPropertyName("GameOutcome")] string GameOutcome,
    [property: JsonPropertyName("TotalScore")] int TotalScore,
    [property: JsonPropertyName("PowerScore")] int PowerScore,
    [property: JsonPropertyName("SkillScore")] int SkillScore,
    [property: JsonPropertyName("SpeedScore")] int SpeedScore,
    [property: JsonPropertyName("Days")] int Days,
    [property: JsonPropertyName("Completed")] bool Completed);
