namespace Hexfront.Model.Pieces;

/// <summary>Whether a unit fights, and from how near.</summary>
public enum HXCombatType
{
    NonCombat,
    Direct,
    Ranged,
}
