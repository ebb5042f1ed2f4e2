/*
 * Offers two steps that each move at most one unit and return null when there is nothing to do.
 * CommanderTurn calls a step again after each command, so every call looks for its unit afresh.
 * That ends only because a chosen unit loses its move, either by moving or by StandDown.
 */
namespace Hexfront.Commander.Movement;

/// <summary>The steps that move units for the sake of others: to uncover enemies, or to clear a factory.</summary>
static class TacticalMoves
{
    const int CheapScout = 5000;

    extension(Army army)
    {
        /// <summary>Sends the most expendable fighter next to an enemy that hides in forest or cloud.</summary>
        public Command? ExecuteTacticalMoves()
        {
            var suspects = army.Game.GetEnemyUnitsForPlayer(army.Player, includeNeutral: true).FindAll(enemy =>
                army.Game.FogOfWar
                && !army.Game.IsUnitVisibleForPlayer(enemy, army.Player)
                && army.Map[enemy.TileCoordinate].TerrainType is HXTerrainType.Forest or HXTerrainType.Cloud);
            var scouts = army.ReadyUnits
                .Where(unit => !unit.IsTransportUnit && !army.Game.IsUnitCapturing(unit))
                .Where(unit => suspects.Exists(suspect => MayGetBeside(unit, suspect)))
                .OrderByDescending(CalculateTacticalMoveRating);
            // The query is lazy and only its first result is taken, so just one move is made.
            // Listing all results would run MoveUnitDirectlyToTile for each, and that can stand
            // units down.
            var moves =
                from scout in scouts
                let tiles = army.GetSafeMovementTiles(scout)
                from suspect in suspects
                from tile in tiles
                where HXRules.IsTileCoordinateAdjacent(tile.TileCoordinate, suspect.TileCoordinate)
                select army.MoveUnitDirectlyToTile(scout, tile);
            return moves.FirstOrDefault();
        }

        /// <summary>Moves a unit off a factory or an airport.</summary>
        public Command? ExecuteTacticalMovesPhase2()
        {
            var blocker = army.GetBuyStructures()
                .Select(structure => army.Game.GetUnitAtTile(structure.TileCoordinate))
                .FirstOrDefault(unit => unit is { HasMove: true } && unit.IsOwnedByPlayer(army.Player));
            if (blocker is null)
            {
                return null;
            }

            // Without a free tile the blocker is stood down; otherwise the next step would pick it
            // again.
            return army.GetSafeMovementTiles(blocker).Find(tile => !army.MustStayFree(tile)) is { } aside
                ? army.MoveUnitDirectlyToTile(blocker, aside)
                : blocker.StandDown();
        }

        bool MustStayFree(HXTile tile) =>
            army.Game.GetStructureAtTile(tile.TileCoordinate) is
            {
                StructureType: HXStructureType.HQ or HXStructureType.Factory or HXStructureType.Airport,
            } structure
            && structure.IsOwnedByPlayer(army.Player);
    }

    /// <summary>
    /// The extra 1 is for stopping beside the other unit: with range 3, a distance of 4 passes.
    /// Terrain is ignored, so the real movement tiles decide later.
    /// </summary>
    static bool MayGetBeside(HXUnit unit, HXUnit other) =>
        HXRules.GetTileDistance(unit.TileCoordinate, other.TileCoordinate) <= unit.GetActualMovementRange() + 1;

    /// <summary>
    /// Gives 100 to a cheap direct fighter, 50 if only one holds, else 0. Equal ratings keep the
    /// order of ReadyUnits.
    /// </summary>
    static int CalculateTacticalMoveRating(HXUnit unit) =>
        (unit.CombatType == HXCombatType.Direct ? 50 : 0) + (unit.Data.Cost <= CheapScout ? 50 : 0);
}
