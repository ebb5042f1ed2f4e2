using Hexfront.Backend.Contract;
using Hexfront.Model.Records;
using Hexfront.Storage;

namespace Hexfront.Online.Service;

/// <summary>
/// What this device knows of the one online match that is open: its ids, whose turn it is, what was seen.
/// </summary>
sealed class OpenMatch(HXManager manager, AccountSession account)
{
    public const ulong FirstVersion = 1;
    static readonly MatchKey None = new("", "");

    public MatchKey Key { get; private set; } = None;

    public bool IsLoaded { get; private set; }

    public bool IsSpectating { get; private set; }

    public ulong Version { get; set; }

    public string CurrentPlayerId { get; set; } = "";

    public int CurrentPlayerNumber { get; private set; }

    public int ActivePlayerNumber { get; private set; }

    public int LastEventIdViewed { get; set; }

    /// <summary>The last event of the state that was loaded.</summary>
    public int LoadedLastEventId { get; private set; }

    /// <summary>The last event that the server is known to have.</summary>
    public int SavedLastEventId { get; set; }

    /// <summary>The community map of the game that is being opened, online or local.</summary>
    public HXTileMap? TileMap => manager.Opening.Map;

    public void SetDefaultCurrentPlayer(int activePlayerNumber) =>
        (CurrentPlayerNumber, ActivePlayerNumber, Version) = (1, activePlayerNumber, FirstVersion);

    public void Load(LoadedMatch loaded, bool loadGameState, string? viewerId, int lastEventIdViewed, bool spectating)
    {
        var match = loaded.Match;
        viewerId ??= account.ProfileId;
        (Key, Version, IsSpectating) = (match.Key, match.Version, spectating);
        CurrentPlayerId = match.Status switch
        {
            MatchStatus.Pending => match.CurrentPlayer,
            MatchStatus.NotStarted when match.Summary.PlayerConfigs is [var first, ..] => first.PlayerId,
            _ => CurrentPlayerId,
        };
        manager.GC = match.Summary;
        manager.GameLive = loadGameState ? match.Game : null;
        LoadedLastEventId = SavedLastEventId = manager.GameLive?.LastEventId ?? 0;

        ProcessPlayerConfigs(viewerId);
        LastEventIdViewed = lastEventIdViewed != 0
            ? lastEventIdViewed
            : match.Summary.GetPlayerConfig(viewerId)?.LastEventIdViewed ?? LastEventIdViewed;
        manager.GamePast = loaded.Replay;
        manager.ReplayAvailable = loaded.Replay is not null && !IsResumingLiveTurn();
        if (match.Summary.MapCategory == MapCategory.Community)
        {
            manager.Opening = manager.Opening with { Map = loaded.TileMap ?? TileMap };
        }

        IsLoaded = true;
    }

    /// <summary>
    /// Finds the seats of the player to move and of the viewer. A number without a seat stays as it is.
    /// </summary>
    public void ProcessPlayerConfigs(string? viewerId)
    {
        foreach (var (index, slot) in manager.GC.PlayerConfigs.Index())
        {
            if (slot.PlayerId == CurrentPlayerId)
            {
                CurrentPlayerNumber = index + 1;
            }

            if (slot.PlayerId == (viewerId ?? account.ProfileId))
            {
                ActivePlayerNumber = index + 1;
            }
        }
    }

    public void GiveTurnTo(int playerNumber)
    {
        CurrentPlayerNumber = playerNumber;
        CurrentPlayerId =
            manager.GC.PlayerConfigs.Find(slot => slot.Number == playerNumber)?.PlayerId ?? CurrentPlayerId;
    }

    /// <summary>Takes the version and the mover from a live reply, unless a newer one has overtaken it.</summary>
    public void Follow(LiveEvents live)
    {
        if (live.Version < Version)
        {
            return;
        }

        (Version, CurrentPlayerId) = (live.Version, live.CurrentPlayer);
        ProcessPlayerConfigs(viewerId: null);
    }

    public bool IsBehind(ReplayCheck check) =>
        new MatchKey(check.OwnerId, check.MatchId) == Key
        && ((check.ReplayAvailable && LoadedLastEventId < check.LastEventId)
            || SavedLastEventId < check.TurnEndEventId);

    /// <summary>Forgets the match. The map stays: a local game on a community map keeps it here too.</summary>
    public void Clear()
    {
        (Key, IsLoaded, IsSpectating, Version, CurrentPlayerId) = (None, false, false, 0, "");
        CurrentPlayerNumber = ActivePlayerNumber = LastEventIdViewed = LoadedLastEventId = SavedLastEventId = 0;
    }

    /// <summary>A player in the middle of a live turn goes on playing it, and is not shown a replay.</summary>
    bool IsResumingLiveTurn() =>
        manager is { GC.TurnMode: HXTurnMode.Live, GameLive: { } live }
        && LastEventIdViewed < live.LastEventId
        && CurrentPlayerId == account.ProfileId
        && live.GetPlayer(ActivePlayerNumber)?.TurnState != HXPlayerTurnState.OnDeck;
}
