using Hexfront.Online.Service;

namespace Hexfront.App;

/// <summary>What the command line, or a test, asks of one run of the game.</summary>
public sealed record AppOptions
{
    /// <summary>The scene to open in place of the start-up scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The map for a <see cref="Scene"/> that needs one.</summary>
    public string? MapId { get; init; }

    /// <summary>The address of the server for online play.</summary>
    public Uri? Server { get; init; }

    /// <summary>Settings to use in place of the shipped file and <see cref="Server"/>.</summary>
    public OnlineSettings? Online { get; init; }

    public IRequestTiming Requests { get; init; } = new RealRequestTiming();

    /// <summary>Lays out and paces the game as on a phone.</summary>
    public bool SimulateMobilePlatform { get; init; }

    public bool EnableDebugPanel { get; init; }

    /// <summary>Whether worker threads bake all the art and ready the data folder behind the first scene.</summary>
    public bool LoadsAhead { get; init; }
}
