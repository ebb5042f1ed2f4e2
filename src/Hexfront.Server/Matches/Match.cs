using Hexfront.Server.Realtime;

namespace Hexfront.Server.Matches;

/// <summary>One match as a transaction works on it. Its seats are the slots of its summary, in turn order.</summary>
sealed class Match(string id, HXGameConfig summary, HXTileCoordinate mapSize)
{
    public string Id => id;

    public MatchKey Key => new(summary.OwnerId, id);

    public HXGameConfig Summary => summary;

    public HXTileCoordinate MapSize => mapSize;

    public MatchStatus Status { get; set; }

    /// <summary>The profile that is to move; empty unless the match is in progress.</summary>
    public string CurrentPlayer { get; set; } = "";

    public long Version { get; set; } = 1;

    public int TurnNumber { get; set; }

    /// <summary>The last event of the present state.</summary>
    public int LastEventId { get; set; }

    /// <summary>The last event of the state in which the running turn began.</summary>
    public int TurnEndEventId { get; set; }

    public long UpdatedAt { get; set; }

    /// <summary>False for a tag match until its game has been built.</summary>
    public bool HasState => summary.State != HXGameConfigState.NotConfigured;

    public List<HXPlayerConfig> Seats => summary.PlayerConfigs;

    /// <summary>The seats that have a player, which is all of them once matching is over.</summary>
    public IEnumerable<HXPlayerConfig> TakenSeats => Seats.Where(seat => seat.Status != HXPlayerConfigStatus.Open);

    public MatchStanding Standing => new(Status, CurrentPlayer);

    /// <summary>In standard mode a turn is shown only once it is finished.</summary>
    public bool HasReplayFor(HXPlayerConfig seat) =>
        (summary.TurnMode == HXTurnMode.Live ? LastEventId : TurnEndEventId) > seat.LastEventIdViewed;

    /// <summary>Brings the record and its summary in line with a state.</summary>
    public void Reflect(HXGame game)
    {
        // The games list shows the day on which the match goes on, also when a round has just ended.
        (LastEventId, TurnNumber, summary.Day) = (game.LastEventId, game.TurnNumber, game.GetDayOfNextMove());
        (Status, CurrentPlayer, summary.State) = game.GameState == HXGameState.GameOver
            ? (MatchStatus.Complete, "", HXGameConfigState.Completed)
            : (MatchStatus.Pending, Seats[game.CurrentPlayer.Number - 1].PlayerId, HXGameConfigState.InProgress);
        foreach (var (seat, player) in Seats.Zip(game.GamePlayers))
        {
            seat.GameOutcome = player.GameOutcome;
        }
    }

    /// <summary>Notes that a seat has seen the present state.</summary>
    public void ShowTo(HXPlayerConfig seat)
    {
        seat.LastEventIdViewed = LastEventId;

        // While this counter is 0, the games list shows a filled slot its invitation.
        if (seat.Status != HXPlayerConfigStatus.Filled)
        {
            seat.LastTurnSaveViewed = TurnNumber;
        }
    }

    public void Announce(Transaction transaction) =>
        transaction.Notices.AddRange(TakenSeats.Select(seat => new Notice(seat.PlayerId, Key)));

    public MatchRecord ToRecord(RawJson? state) =>
        new(summary.OwnerId, id, (ulong)Version, Standing, new RawJson(JsonMapper.ToJson(summary)), state, UpdatedAt);
}
