using Hexfront.Server.Hub;
using Hexfront.Server.Maps;

namespace Hexfront.Server.Matches;

/// <summary>Moves a match on: takes in its states, closes its turns, and plays for those who have quit.</summary>
sealed class MatchProgress(Chronicle chronicle, TimeProvider clock)
{
    /// <summary>Makes a state the present one. The match's row must exist already.</summary>
    public static async Task AdoptAsync(Transaction transaction, Match match, MatchState state)
    {
        if (!match.HasState)
        {
            Begin(match, state.Game);
        }

        await transaction.PutSnapshotAsync(match, state);
        match.Reflect(state.Game);
    }

    /// <summary>Builds the game of a tag match once it has its players, or as one of them quits before.</summary>
    public async Task BuildAsync(Transaction transaction, Match match)
    {
        var map = await MapLibrary.BoardAsync(transaction, match.Summary);
        var game = new HXGame(map, match.Summary, clock.GetUtcNow().UtcDateTime);
        game.DayOneGameSetup();
        await AdoptAsync(transaction, match, MatchState.Of(game));
    }

    /// <summary>
    /// Closes a turn. Nobody will open a quitter's, so if that comes next it is passed on, or the match ends.
    /// </summary>
    public async Task FinishTurnAsync(Transaction transaction, Match match)
    {
        if (match.Summary.GetPlayerConfig(match.CurrentPlayer) is { Status: HXPlayerConfigStatus.Quit })
        {
            await AdoptAsync(transaction, match, await DefeatQuittersAsync(transaction, match));
        }

        match.TurnEndEventId = match.LastEventId;
        if (match.Status == MatchStatus.Complete)
        {
            await chronicle.RecordResultAsync(transaction, match);
        }
    }

    /// <summary>Saves a match with the present time as that of its last change.</summary>
    public Task TouchAsync(Transaction transaction, Match match)
    {
        match.UpdatedAt = clock.Now();
        match.Summary.LastModified = (uint)clock.GetUtcNow().ToUnixTimeSeconds();
        return transaction.SaveAsync(match);
    }

    /// <summary>
    /// Everyone's first replay starts from the first state. Those who asked for the match need no invitation.
    /// </summary>
    static void Begin(Match match, HXGame game)
    {
        match.Summary.NewGame = false;
        match.TurnEndEventId = game.LastEventId;
        foreach (var seat in match.Seats)
        {
            seat.LastEventIdViewed = game.LastEventId;
            if (match.Summary.GameType == HXGameType.AutoMatch || seat.PlayerId == match.Summary.OwnerId)
            {
                seat.Status = HXPlayerConfigStatus.Accepted;
            }
        }
    }

    static async Task<MatchState> DefeatQuittersAsync(Transaction transaction, Match match)
    {
        var game = await transaction.PresentGameAsync(match);
        game.ConnectGameToPlayers(await MapLibrary.BoardAsync(transaction, match.Summary));
        var referee = new Referee(game);
        if (game.GameState == HXGameState.GameWaitingStart)
        {
            referee.QueueTurnStart();
        }

        referee.QueueSurrenders(match.Summary);
        referee.ExecuteQueue();
        return MatchState.Of(game);
    }
}
