namespace Hexfront.Model.Pieces;

/// <summary>The colour of an army; its value is also the seat that takes it by default.</summary>
public enum HXPlayerColor
{
    Neutral,
    Red,
    Blue,
    Orange,
    Green,
    Purple,
}
