namespace Hexfront.Model.Pieces;

/// <summary>The kinds of structure.</summary>
public enum HXStructureType
{
    Blank,
    HQ,
    City,
    Factory,
    Airport,
    Wall,
    Village,
    Vault,
}
