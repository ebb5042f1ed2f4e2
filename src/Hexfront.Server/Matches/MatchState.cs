namespace Hexfront.Server.Matches;

/// <summary>A game that has passed the model's reader, with the form in which it is stored.</summary>
sealed record MatchState(HXGame Game, byte[] Packed)
{
    public bool IsOver => Game.GameState == HXGameState.GameOver;

    public static MatchState Read(RawJson document) =>
        new(Documents.Read<HXGame>(document, ReasonCode.InvalidState), Stored.Pack(document));

    public static MatchState Of(HXGame game) => new(game, Stored.Pack(game.ToDocument()));

    /// <summary>Refuses a state that cannot be the next one of this match.</summary>
    public void MustContinue(Match match)
    {
        var players = Game.GamePlayers.Select(player => (player.Number, player.Team, player.Color));
        Check(
            players.SequenceEqual(match.Seats.Select(seat => (seat.Number, seat.Team, seat.Color)))
            && Game.GamePlayers.All(player => player.Type != HXPlayerType.CPU),
            "The state's players are not the match's.");

        // A hub shows the turns of a tag match to everyone, under the names in its state.
        Check(
            match.Summary.GameType != HXGameType.AutoMatch
            || Game.GamePlayers.Select(player => player.Name).SequenceEqual(match.Seats.Select(seat => seat.Name)),
            "The state has other names than the match.");
        Check(Game.FitsMap(match.MapSize), "The state does not fit the match's map.");
        Check(Game.FogOfWar == match.Summary.FogOfWar, "The state has other rules than the match.");
        Check(
            Game.LastEventId >= match.LastEventId && Game.TurnNumber >= match.TurnNumber,
            "The state is older than the stored one.");
        Check(IsOver || Game.CurrentPlayer.IsActive, "Nobody is to move.");
    }

    public static void Check(bool condition, string error) => Refuse.Unless(condition, ReasonCode.InvalidState, error);
}
