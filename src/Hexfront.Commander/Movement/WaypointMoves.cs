namespace Hexfront.Commander.Movement;

/// <summary>The steps that walk units towards their waypoints.</summary>
static class WaypointMoves
{
    extension(Army army)
    {
        /// <summary>The unarmed go first and the ranged last, behind the others.</summary>
        public Command? MakeMovesForNonTransportUnitWaypoints() =>
            army.MoveTowardsWaypoint(army.Travellers().MinBy(unit => unit.CombatType));

        /// <summary>APCs go first, then the aircraft that are running dry.</summary>
        public Command? MakeSupplyWaypointMoves() => army.MoveTowardsWaypoint(
            army.Travellers().FirstOrDefault(unit => unit.UnitType == HXUnitType.APC)
            ?? army.Travellers()
                .FirstOrDefault(unit => unit.UnitClass == HXUnitClass.Air && unit.HasCriticalSupplies()));

        IEnumerable<HXUnit> Travellers() => army.ReadyUnits.Where(army.Waypoints.ContainsKey);

        Command? MoveTowardsWaypoint(HXUnit? unit) =>
            unit is null ? null : army.MoveUnitTowardsTile(unit, army.Waypoints[unit].Tile, avoidTargetTile: false);
    }
}
