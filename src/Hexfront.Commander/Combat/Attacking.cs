/*
 * Finds the attacks that an army can make now, rates them and turns the best into a command. Each
 * ready unit is paired with the visible enemies in its reach, and each pair becomes an
 * HXCombatGoal, which rates itself when constructed. When the best goal is executed, it comes back
 * to GetAttackFromTileForUnit to choose where a direct unit strikes from.
 */
namespace Hexfront.Commander.Combat;

/// <summary>The step that makes the best attack within reach.</summary>
static class Attacking
{
    /// <summary>The rating from which an attack is clearly worth making.</summary>
    public const float MinimumCombatRating = 400;

    /// <summary>
    /// Lets attacks with a negative rating through too, such as one whose return strike costs more
    /// than it destroys.
    /// </summary>
    public const float AnyRating = float.NegativeInfinity;

    /// <summary>
    /// Takes the place of the armor value of roads and bridges in the sort, so it beats only
    /// terrain with less armor than this.
    /// </summary>
    const int RoadWarriorPreference = 10;

    extension(Army army)
    {
        // Yields one command at most. If a power is bought, that purchase is the command and the
        // attack is not made in this call. Null means that no attack reaches the minimum.
        public Command? ExecuteCombatGoals(PowerAdvisor powers, float minimumRating) =>
            army.GetCombatGoals(minimumRating).MaxBy(goal => goal.Rating) is { } best
                ? powers.BuyPower(powers.CheckForPreCombatPower(best)) ?? best.Execute()
                : null;

        /// <summary>The attacks that can be made now on enemies in sight.</summary>
        public IEnumerable<HXCombatGoal> GetCombatGoals(float minimumRating)
        {
            // This list is fixed at the call, but the goals are built lazily: going through the
            // result twice rates them twice.
            var enemies = army.Game.GetEnemyUnitsForPlayer(army.Player, includeNeutral: true)
                .FindAll(enemy => army.Game.IsUnitVisibleForPlayer(enemy, army.Player));
            return army.ReadyUnits
                .SelectMany(unit => army.GetCombatGoalsForUnit(unit, enemies))
                .Where(goal => goal.Rating >= minimumRating);
        }

        /// <summary>The tile with the best cover to strike from, off factories and airports if it can be.</summary>
        public HXTile? GetAttackFromTileForUnit(HXUnit unit, HXUnit target)
        {
            // This set may hold tiles where a unit stands, hence the occupancy test below. The
            // unit's own tile skips both tests, because the unit itself occupies it. With no tile
            // left the result is null, and the goal stands the unit down.
            var reachable = army.Game.GetValidMovementTiles(unit, canOccupyTiles: false);
            var wantsRoad = unit.GetActivePower() == HXPowerType.RoadWarrior;
            return army.Map.GetAdjacentTiles(target.TileCoordinate)
                .Where(tile => tile.TileCoordinate == unit.TileCoordinate
                    || (reachable.Contains(tile) && !army.Game.UnitExistsAtTile(tile.TileCoordinate, army.Player)))
                .OrderBy(tile => tile.TerrainType is HXTerrainType.FactoryTile or HXTerrainType.AirportTile)
                .ThenByDescending(tile => wantsRoad && HXRules.IsRoadOrBridge(tile.TerrainType)
                    ? RoadWarriorPreference
                    : HXRules.GetArmorForTerrainType(tile.TerrainType))
                .FirstOrDefault();
        }

        IEnumerable<HXCombatGoal> GetCombatGoalsForUnit(HXUnit unit, List<HXUnit> enemies)
        {
            var isDirect = unit.CombatType == HXCombatType.Direct;
            // Only direct units may move before they strike. With a range of 1 and 3 points of
            // movement the reach is 4, so an enemy 5 tiles away is dropped before any search for
            // tiles.
            var reach = unit.GetActualAttackRangeMax() + (isDirect ? unit.GetActualMovementRange() : 0);
            List<HXTile>? tiles = null;
            foreach (var enemy in enemies)
            {
                var distance = HXRules.GetTileDistance(unit.TileCoordinate, enemy.TileCoordinate);
                if (distance > reach || distance < unit.RangeMin || !HXRules.CanUnitAttackUnit(unit, enemy))
                {
                    continue;
                }

                // The game's own method picks the tile for the rating; the strike itself may come
                // from another. The movement tiles are searched once per unit, and only if some
                // enemy passes the test above.
                var from = isDirect
                    ? army.Game.GetAttackFromTileForUnit(
                        unit, enemy, tiles ??= army.Game.GetValidMovementTiles(unit, canOccupyTiles: false))
                    : unit.TileCoordinate;
                if (from is { } coordinate)
                {
                    yield return new HXCombatGoal(unit, enemy, army.Map[coordinate], army);
                }
            }
        }
    }
}
