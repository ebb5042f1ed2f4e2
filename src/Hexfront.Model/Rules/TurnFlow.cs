namespace Hexfront.Model.Rules;

/// <summary>What happens when a turn starts and ends: income, repairs, supplies, the day, and who is next.</summary>
public static class TurnFlow
{
    extension(HXGame game)
    {
        /// <summary>The next player after the current one who is still in the match.</summary>
        public HXPlayer GetNextPlayer()
        {
            var seatsAfter = game.SeatOf(game.CurrentPlayer) + 1;
            var round = game.GamePlayers.Skip(seatsAfter).Concat(game.GamePlayers.Take(seatsAfter));
            return round.FirstOrDefault(player => player.IsActive) ?? game.CurrentPlayer;
        }

        /// <summary>
        /// The day that the match is on for whoever moves next: once the last player of a round has ended its turn,
        /// the next day, which the following turn start will make the game's own.
        /// </summary>
        public int GetDayOfNextMove() =>
            game.CurrentPlayer is { TurnState: HXPlayerTurnState.OnDeck } next
                && game.TurnNumber > 0
                && game.OpensRound(next)
                ? game.Day + 1
                : game.Day;

        /// <returns>What each unit on one of the player's structures was given.</returns>
        internal Dictionary<HXUnit, SupplyType> StartTurnForPlayer(HXPlayer player)
        {
            game.TurnNumber++;
            player.TurnState = HXPlayerTurnState.Open;
            player.Money += game.GetIncomeForPlayer(player);

            var units = game.GetUnitsForPlayer(player);
            foreach (var unit in units)
            {
                unit.HasMove = true;
                unit.BonusDamage = 0;
            }

            var supplies = game.HealUnitsOnStructures(units);
            game.SupplyUnits(units);

            // A power lasts through the other players' turns.
            player.Power = new HXPower(HXPowerType.None);
            if (game.Day == 1)
            {
                player.LastTileCoordinate = game.GetHQForPlayer(player)?.TileCoordinate ?? HXTileCoordinate.Zero;
            }

            if (game.TurnNumber > 1 && player == game.CurrentPlayer && game.OpensRound(player))
            {
                game.Day++;
            }

            return supplies;
        }

        internal void EndTurnForPlayer(HXPlayer player, bool skipTurn)
        {
            player.TurnState = HXPlayerTurnState.Closed;
            game.GetUnitsForPlayer(player).ForEach(unit => unit.HasMove = false);

            // A stored event has lost its flag, but a skipped turn is never the current player's.
            if (!skipTurn && player == game.CurrentPlayer)
            {
                game.PutOnDeck(game.GetNextPlayer());
            }
        }

        internal void PutOnDeck(HXPlayer player)
        {
            game.CurrentPlayer = player;
            player.TurnState = HXPlayerTurnState.OnDeck;
        }

        /// <summary>Whether the turn order has wrapped since the last turn began, whoever has dropped out.</summary>
        bool OpensRound(HXPlayer player) =>
            game.GameEvents.LastOrDefault(step => step is HXTurnEvent { StartsTurn: true, OutOfTurn: false })
                is { } lastStart
                ? game.SeatOf(player) <= game.SeatOf(game.RequirePlayer(lastStart.PlayerNumber))
                : player == game.GetActivePlayers().FirstOrDefault();

        int SeatOf(HXPlayer player) => game.GamePlayers.ToList().IndexOf(player);

        Dictionary<HXUnit, SupplyType> HealUnitsOnStructures(List<HXUnit> units)
        {
            Dictionary<HXUnit, SupplyType> supplies = [];
            foreach (var unit in units)
            {
                if (!unit.InTransport && game.GetOccupiedStructure(unit) is { } structure)
                {
                    supplies[unit] = HealAndResupplyUnitOnStructure(unit, structure);
                }
            }

            return supplies;
        }

        void SupplyUnits(List<HXUnit> units)
        {
            foreach (var supplier in units.Where(unit => unit.IsSupplier))
            {
                foreach (var neighbour in game.GetAdjacentFriendlyUnitsForUnit(supplier))
                {
                    if (neighbour.IsOwnedByPlayer(supplier.Player))
                    {
                        neighbour.GiveFullSupplies();
                    }
                }
            }
        }
    }

    static SupplyType HealAndResupplyUnitOnStructure(HXUnit unit, HXStructure structure)
    {
        var healing = (structure.StructureType, unit.UnitClass) switch
        {
            (HXStructureType.City or HXStructureType.Factory, HXUnitClass.Infantry) => 1,
            (HXStructureType.City or HXStructureType.Factory, HXUnitClass.Mech) => 2,
            (HXStructureType.Airport, HXUnitClass.Air) => 2,
            _ => 0,
        };
        if (healing == 0)
        {
            return SupplyType.None;
        }

        var supply = unit.Health < HXUnit.FullHealth ? SupplyType.HealthAmmoGas : SupplyType.AmmoGas;
        unit.HealForAmount(healing);
        unit.GiveFullSupplies();
        return supply;
    }
}
