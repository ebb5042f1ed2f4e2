/*
 * Moves loaded transports on, one command per call of MakeTransportMoves, which returns null once
 * no transport holds cargo with a waypoint. PlanDrop seeks a tile to stand on and drops beside it:
 * GetPotentialDropTilesForTransport gathers candidates, GetVerifiedDropsForCargo keeps those that
 * get the cargo to its waypoint, and Beside and Pair fit them to a stand. The waypoints must be
 * planned beforehand, and one is removed when its passenger cannot be served.
 */
namespace Hexfront.Commander.Transport;

/// <summary>The step that carries cargo towards its waypoint, and sets it down within one move of it.</summary>
static class Dropping
{
    extension(Army army)
    {
        public Command? MakeTransportMoves()
        {
            if (army.Units.Find(unit => !unit.InTransport && unit.CargoUnits.Any(army.Waypoints.ContainsKey))
                is not { } transport)
            {
                return null;
            }

            var passengers = transport.CargoUnits.Where(army.Waypoints.ContainsKey).ToList();
            if (army.PlanDrop(transport, passengers) is { } plan)
            {
                return plan.Execute(army);
            }

            if (transport.HasMove)
            {
                // The first passenger sets the course, and the transport keeps off the tile that
                // this passenger is bound for.
                return army.MoveUnitTowardsTile(transport, army.Waypoints[passengers[0]].Tile, avoidTargetTile: true);
            }

            // The transport can neither drop nor move. Forgetting this waypoint lets the next call
            // turn to another passenger or transport; otherwise the same dead end would come up
            // again.
            army.Waypoints.Remove(passengers[0]);
            return Command.Rethink;
        }

        /// <summary>The tiles that look free for the cargo, among and beside those its transport can reach.</summary>
        public IEnumerable<HXTile> GetPotentialDropTilesForTransport(HXUnit transport, HXUnit cargo)
        {
            var reach = transport.HasMove
                ? army.Game.GetValidMovementTiles(transport, canOccupyTiles: true)
                : [army.Map[transport.TileCoordinate]];
            // A unit hidden from the player passes this test, so HXDropGoal looks at the tile
            // again before the drop.
            return reach.Union(reach.SelectMany(tile => tile.AdjacentTiles)).Where(tile =>
                HXRules.CanUnitTypeOccupyTerrainType(cargo.UnitType, tile.TerrainType)
                && !army.Game.IsVisibleUnitAtTile(tile.TileCoordinate, army.Player));
        }

        HXDropGoal? PlanDrop(HXUnit transport, List<HXUnit> passengers)
        {
            var stands = transport.HasMove ? army.GetSafeMovementTiles(transport) : [];
            stands.Add(army.Map[transport.TileCoordinate]);
            // A transport that stood on a passenger's goal would block it.
            passengers.ForEach(cargo => stands.Remove(army.Waypoints[cargo].Tile));

            var options = passengers.ConvertAll(cargo => army.GetVerifiedDropsForCargo(transport, cargo));
            // A lone passenger is tried with its first verified drop; two get the stand that
            // serves more of them. Any other case gives no plan.
            return options switch
            {
                [[var first, ..]] when first.Tile.AdjacentTiles.FirstOrDefault(stands.Contains) is { } stand =>
                    new HXDropGoal(transport, stand, [first]),
                [var a, var b] => stands
                    .Select(stand => new HXDropGoal(transport, stand, Pair(Beside(stand, a), Beside(stand, b))))
                    .Where(plan => plan.Drops.Count > 0)
                    .MaxBy(plan => plan.Drops.Count),
                _ => null,
            };
        }

        /// <summary>The drops that put the cargo on its waypoint, or let it walk there and act in this turn.</summary>
        List<Drop> GetVerifiedDropsForCargo(HXUnit transport, HXUnit cargo)
        {
            var waypoint = army.Waypoints[cargo];
            var captures = waypoint.WaypointType == HXWaypointType.Capture;
            // A range of 0 leaves only the waypoint tile itself, for cargo that neither captures
            // nor fights directly.
            var range = captures || cargo.CombatType == HXCombatType.Direct ? cargo.GetActualMovementRange() : 0;
            return
            [
                .. from tile in army.GetPotentialDropTilesForTransport(transport, cargo)
                   where HXRules.GetTileDistance(tile.TileCoordinate, waypoint.TileCoordinate) <= range
                   let walk = army.Route(cargo, tile.TileCoordinate, waypoint.TileCoordinate, toFreeTile: captures)
                   where tile == waypoint.Tile || (walk.IsReachable && walk.TotalPathCost <= range)
                   select new Drop(cargo, tile),
            ];
        }
    }

    static List<Drop> Beside(HXTile stand, List<Drop> drops) =>
        drops.FindAll(drop => drop.Tile.AdjacentTiles.Contains(stand));

    /// <summary>A drop for each of two passengers on different tiles, or else for one of them.</summary>
    static Drop[] Pair(List<Drop> first, List<Drop> second) =>
        (from a in first from b in second where a.Tile != b.Tile select new[] { a, b }).FirstOrDefault()
        ?? [.. first.Concat(second).Take(1)];
}
