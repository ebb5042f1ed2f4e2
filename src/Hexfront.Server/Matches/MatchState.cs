namespace Hexfront.Server.Matches;

/// <summary>A game that has passed the model's reader, with the form in which it is stored.</summary>
sealed record MatchState(HXGame Game, byte[] Packed)
{
    public bool IsOver => Game.GameState == HXGameState.GameOver;

    public static MatchState Read(RawJson document) => Read(document, Stored.Pack(document));

    /// <param name="document">The state as it was sent.</param>
    /// <param name="packed">The document packed already, to be stored as it is.</param>
    public static MatchState Read(RawJson document, byte[] packed) =>
        new(Documents.Read<HXGame>(document, ReasonCode.InvalidState), packed);

    public static MatchState Of(HXGame game) => new(game, Stored.Pack(game.ToDocument()));

    /// <summary>Refuses a state that cannot be the next one of this match.</summary>
    public void MustContinue(Match match)
    {
        var players = Game.GamePlayers.Select(player => (player.Number, player.Team, player.Color));
        Check(
            players.SequenceEqual(match.Seats.Select(seat => (seat.Number, seat.Team, seat.Color)))
            && Game.GamePlayers.All(player => player.Type != HXPlayerType.CPU),
            "The state's players are not the match's.");

        Check(Game.FitsMap(match.MapSize), "The state does not fit the match's map.");
        Check(Game.FogOfWar == match.Summary.FogOfWar, "The state has other rules than the match.");
        Check(
            Game.LastEventId >= match.LastEventId && Game.TurnNumber >= match.TurnNumber,
            "The state is older than the stored one.");
        Check(IsOver || Game.CurrentPlayer.IsActive, "Nobody is to move.");
    }

    public static void Check(bool condition, string error) => Refuse.Unless(condition, ReasonCode.InvalidState, error);
}
