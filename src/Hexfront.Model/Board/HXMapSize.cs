namespace Hexfront.Model.Board;

/// <summary>The size class of a map, by its number of tiles.</summary>
public enum HXMapSize
{
    Small,
    Medium,
    Large,
    ExtraLarge,
}
