namespace Hexfront.Model.Searches;

/// <summary>Where one type of unit may step for one player, and at what cost.</summary>
public readonly struct Traveller(HXGame game, HXUnitType unitType, HXPlayer player, bool avoidsSeen, bool avoidsHidden)
{
    public int CostOf(HXTile tile) => HXRules.TerrainTypeMovementCostForUnit(tile.TerrainType, unitType, player);

    /// <summary>Friends never block the way; enemies do when the traveller avoids them.</summary>
    public bool CanEnter(HXTile tile)
    {
        if (!HXRules.CanUnitTypeOccupyTile(unitType, tile)
            || (game.GetStructureAtTile(tile.TileCoordinate) is { } structure
                && !HXRules.CanUnitTypeOccupyStructureType(structure.StructureType)))
        {
            return false;
        }

        return game.GetUnitAtTile(tile.TileCoordinate) is not { } unit
            || unit.IsFriendlyOfPlayer(player)
            || !(game.IsUnitVisibleForPlayer(unit, player) ? avoidsSeen : avoidsHidden);
    }
}
