namespace Hexfront.Model.Pieces;

/// <summary>Who plays an army: a person here, a person elsewhere, or the computer.</summary>
public enum HXPlayerType
{
    Default,
    Online,
    CPU,
}
