using Hexfront.Backend.Contract;
using Hexfront.Model.Json;

namespace Hexfront.Online.Service;

/// <summary>A game as it stood when it was submitted; play goes on while it travels.</summary>
sealed record Submission(
    RawJson State, int LastEventId, int CurrentPlayerNumber, bool UpdateMatchState, bool GameCompleted)
{
    /// <summary>Whether it ends the turn or the match, so that no save of that turn may follow it.</summary>
    public bool IsClosing => !UpdateMatchState || GameCompleted;

    public static Submission Of(HXGame game, bool updateMatchState, bool gameCompleted) => new(
        new RawJson(game.ToJson()),
        game.LastEventId,
        (game.GetCurrentPlayer() ?? game.CurrentPlayer).Number,
        updateMatchState,
        gameCompleted);

    public TurnSubmission For(MatchKey match, ulong version) =>
        new(match.OwnerId, match.MatchId, NextPlayerId: "", State, version, UpdateMatchState, GameCompleted);
}
