namespace Hexfront.Commander.Movement;

/// <summary>Turns destinations into moves. Whatever happens, the unit has used up its move afterwards.</summary>
static class Moving
{
    /// <summary>Gives up on a unit for this turn, so that no step picks it again.</summary>
    public static Command StandDown(this HXUnit unit)
    {
        unit.HasMove = false;
        return Command.Rethink;
    }

    extension(Army army)
    {
        /// <summary>Moves to a tile within reach.</summary>
        public Command MoveUnitDirectlyToTile(HXUnit unit, HXTile tile) =>
            army.Move(unit, tile.TileCoordinate, endsMove: true) is { } move ? new Command(move) : unit.StandDown();

        /// <summary>Acts on a tile within reach, unless a hidden enemy stops the unit on its way there.</summary>
        public Command MoveAndAct(HXUnit unit, HXTileCoordinate tile, HXGameEvent action) =>
            tile == unit.TileCoordinate ? new Command(action) : army.Move(unit, tile, endsMove: false) switch
            {
                null => unit.StandDown(),
                { IsPathObstructed: true } ambushed => new Command(ambushed),
                var move => new Command(move, action),
            };

        /// <summary>Moves as near to a target as the unit can; a fragile one first keeps out of fire.</summary>
        public Command MoveUnitTowardsTile(HXUnit unit, HXTile target, bool avoidTargetTile)
        {
            var tiles = army.Game.GetValidMovementTiles(unit, canOccupyTiles: true);
            if (avoidTargetTile)
            {
                tiles.Remove(target);
            }

            var costs = army.GetRouteCosts(unit, tiles, target, avoidEnemies: true);
            var best = tiles.MinBy(tile => (army.IsTooDangerous(unit, tile), costs.GetValueOrDefault(tile)));
            return best is null ? unit.StandDown() : army.MoveUnitDirectlyToTile(unit, best);
        }

        /// <returns>Null when the unit cannot take a step.</returns>
        public HXUnitMove? Move(HXUnit unit, HXTileCoordinate to, bool endsMove) =>
            HXUnitMove.Along(army.Game, unit, army.Route(unit, unit.TileCoordinate, to).GetPathPrimitive(), endsMove);

        bool IsTooDangerous(HXUnit unit, HXTile tile) =>
            IntolerableDamage(unit.UnitType) is { } limit && army.DamageMap.GetDamageMapDamage(unit, tile) >= limit;
    }

    static int? IntolerableDamage(HXUnitType type) => type switch
    {
        HXUnitType.Ballista or HXUnitType.AntiAir or HXUnitType.Bomber => 50,
        HXUnitType.Artillery => 60,
        HXUnitType.Jet => 70,
        _ => null,
    };
}
