namespace Hexfront.Model.Pieces;

/// <summary>Where a player stands in the round: waiting, playing, next, or to be passed over.</summary>
public enum HXPlayerTurnState
{
    Closed,
    Open,
    OnDeck,
    Skip,
}
