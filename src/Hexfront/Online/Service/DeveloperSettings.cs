namespace Hexfront.Online.Service;

/// <summary>What the developer routines work on. A build for players leaves it all out.</summary>
public sealed record DeveloperSettings
{
    /// <summary>The addresses behind the account view's test sign-in buttons.</summary>
    public IReadOnlyList<string> TestAccounts { get; init; } = [];

    public string TestPassword { get; init; } = "";

    /// <summary>The address that <c>AttachEmailIdentity</c> attaches, with <see cref="TestPassword"/>.</summary>
    public string AttachedEmail { get; init; } = "";

    public string OwnerId { get; init; } = "";

    public string MatchId { get; init; } = "";

    public string TileMapId { get; init; } = "";
}
