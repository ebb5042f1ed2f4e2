namespace Hexfront.Model.Pieces;

/// <summary>How a match ended for a player.</summary>
public enum HXPlayerGameOutcome
{
    NoOutcome,
    Won,
    Lost,
    Defeated,
}
