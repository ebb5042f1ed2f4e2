namespace Hexfront.Model.Pieces;

/// <summary>A side of a match. The neutral player is in <see cref="TeamN"/>.</summary>
public enum HXTeam
{
    TeamN,
    TeamA,
    TeamB,
    TeamC,
    TeamD,
}
