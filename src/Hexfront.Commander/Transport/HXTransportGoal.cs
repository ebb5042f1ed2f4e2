namespace Hexfront.Commander.Transport;

/// <summary>A ride that a transport could give: the better the longer the walk that it saves.</summary>
sealed record HXTransportGoal(HXUnit Transport, HXUnit CargoUnit, float Rating)
{
    /// <summary>The walk of a unit that has found no way to any goal.</summary>
    const int EndlessWalk = 100;

    const int MeetingBonus = 50;

    public static HXTransportGoal Rate(HXUnit transport, HXUnit cargo, Army army)
    {
        List<HXTile> Reach(HXUnit unit) => army.Game.GetValidMovementTiles(unit, canOccupyTiles: true);

        var walk = army.TargetWaypoint(cargo)?.PathCostToTarget ?? EndlessWalk;
        var detour = (int)army.Route(cargo, cargo.TileCoordinate, transport.TileCoordinate).TotalPathCost;
        var canMeet = HXRules.GetTileDistance(cargo.TileCoordinate, transport.TileCoordinate)
                <= cargo.GetActualMovementRange() + transport.GetActualMovementRange()
            && Reach(transport).Intersect(Reach(cargo)).Any();
        return new(transport, cargo, (canMeet ? MeetingBonus : 0) + (walk - detour) + PairingBonus(transport, cargo));
    }

    static int PairingBonus(HXUnit transport, HXUnit cargo) => (transport.UnitType, cargo) switch
    {
        (HXUnitType.APC, { UnitType: HXUnitType.LightInfantry }) => 20,
        (HXUnitType.APC, { UnitType: HXUnitType.HeavyInfantry or HXUnitType.Ranger }) => 30,
        (HXUnitType.Dropship, { UnitClass: HXUnitClass.Infantry }) => 40,
        (HXUnitType.Carrier, { UnitClass: HXUnitClass.Mech }) => 40,
        _ => 0,
    };
}
