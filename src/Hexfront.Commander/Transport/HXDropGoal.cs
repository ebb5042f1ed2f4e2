namespace Hexfront.Commander.Transport;

/// <summary>A passenger and the tile on which it is to be set down.</summary>
sealed record Drop(HXUnit Cargo, HXTile Tile);

/// <summary>A tile for a transport to stand on, and whom it would set down around it.</summary>
sealed record HXDropGoal(HXUnit TransportUnit, HXTile DropFromTile, IReadOnlyList<Drop> Drops)
{
    public Command Execute(Army army)
    {
        List<HXGameEvent> events = [];
        if (DropFromTile.TileCoordinate != TransportUnit.TileCoordinate)
        {
            switch (army.Move(TransportUnit, DropFromTile.TileCoordinate, endsMove: true))
            {
                case null:
                    return TransportUnit.StandDown();
                case { IsPathObstructed: true } ambushed:
                    return new Command(ambushed);
                case var move:
                    events.Add(move);
                    break;
            }
        }

        foreach (var (cargo, tile) in Drops)
        {
            if (army.Game.GetUnitAtTile(tile.TileCoordinate) is null)
            {
                events.Add(new HXUnitTransport(TransportUnit, cargo, tile.TileCoordinate));
            }
            else
            {
                // The fog hid an enemy there, so the passenger stays aboard for this turn.
                army.Waypoints.Remove(cargo);
            }
        }

        return new Command(events);
    }
}
