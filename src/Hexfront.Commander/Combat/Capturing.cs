/*
 * Chooses the best capture among the infantry that can act and turns it into a command, or into
 * the purchase of a power that should come first. Candidates are enemy structures on tiles the
 * unit can reach or already holds. Cargo is not considered, as ReadyUnits leaves it out.
 */
namespace Hexfront.Commander.Combat;

/// <summary>The step that makes the best capture within reach.</summary>
static class Capturing
{
    extension(Army army)
    {
        public Command? ExecuteCaptureGoals(PowerAdvisor powers, bool lightInfantryOnly)
        {
            var best = army.ReadyUnits
                .Where(unit => lightInfantryOnly
                    ? unit.UnitType == HXUnitType.LightInfantry
                    : unit.UnitClass == HXUnitClass.Infantry)
                .SelectMany(army.GetCaptureGoalsForUnit)
                .Where(goal => !army.HigherRatedCaptureWaypointExists(goal))
                .MaxBy(goal => goal.Rating);
            return best is null ? null : powers.BuyPower(PowerAdvisor.CheckPreCapturePower(best)) ?? best.Execute();
        }

        // The unit's own tile is appended so that a capture already begun can go on.
        IEnumerable<HXCaptureGoal> GetCaptureGoalsForUnit(HXUnit unit) =>
            from tile in army.Game.GetValidMovementTiles(unit, canOccupyTiles: true)
                .Append(army.Map[unit.TileCoordinate])
            let structure = army.Game.GetStructureAtTile(tile.TileCoordinate)
            where structure?.IsEnemyOfPlayer(army.Player) == true
            select new HXCaptureGoal(unit, structure, army);

        // Only a strictly higher rating blocks the goal, so a unit's own plan with an equal rating
        // does not.
        bool HigherRatedCaptureWaypointExists(HXCaptureGoal goal) => army.Waypoints.Any(plan =>
            plan is { Key.FlaggedForDestruction: false, Value.WaypointType: HXWaypointType.Capture }
            && plan.Value.Tile == goal.TargetTile
            && plan.Value.Rating > goal.Rating);
    }
}
