namespace Hexfront.Model.Pieces;

/// <summary>The two kinds of thing that stand on a map.</summary>
public enum HXMapObjectClass
{
    Unit,
    Structure,
}
