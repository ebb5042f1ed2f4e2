using static Hexfront.Model.Events.HXTurnEventType;

namespace Hexfront.Model.Rules;

/// <summary>
/// Whether an order may be executed, asked just before it is. It reads the ids that an event names and not the units
/// it may carry, so it judges an event that was read back as well as one that was made here.
/// </summary>
public static class EventRules
{
    /// <summary>Whether the HQ's menu sells a power (<see cref="PowerKinds.ForSale"/>).</summary>
    public static bool IsPowerForSale(HXPowerType type) => PowerKinds.ForSale.Contains(type);

    extension(HXGame game)
    {
        /// <summary>
        /// What is wrong with an order, or null. The turn events that only follow from others, such as a win, are
        /// never orders.
        /// </summary>
        /// <param name="gameEvent">The order, with every earlier event executed.</param>
        /// <param name="previous">The event executed just before it, which may be a move that it ends.</param>
        /// <param name="next">The event that follows it in the same command, if any.</param>
        /// <param name="config">The match's slots, by which a seat that has quit may be beaten by another.</param>
        public string? FindBrokenRule(
            HXGameEvent gameEvent, HXGameEvent? previous, HXGameEvent? next, HXGameConfig? config = null)
        {
            if (gameEvent is HXTurnEvent turn)
            {
                return game.CheckTurn(turn, config);
            }

            var mover = game.CurrentPlayer;
            if (!game.IsGameActive() || gameEvent.PlayerNumber != mover.Number)
            {
                return "it is not that player's turn";
            }

            if (mover is not { IsActive: true, TurnState: HXPlayerTurnState.Open })
            {
                return "the player's turn is not open";
            }

            var rules = new OrderRules(game, mover, previous, next);
            return gameEvent switch
            {
                HXUnitMove move => rules.Check(move),
                HXUnitAttack attack => rules.Check(attack),
                HXUnitCapture capture => rules.Check(capture),
                HXUnitJoin join => rules.Check(join),
                HXUnitTransport { EventType: HXGameEventType.UnitTransportUnload } unload => rules.CheckUnload(unload),
                HXUnitTransport load => rules.CheckLoad(load),
                HXUnitBuild build => rules.Check(build),
                HXPowerEvent power => rules.Check(power),
                _ => "no player may order it",
            };
        }

        string? CheckTurn(HXTurnEvent turn, HXGameConfig? config)
        {
            var player = game.GetPlayer(turn.PlayerNumber);
            var isOpen = game.IsGameActive() && player is { IsActive: true };
            return turn.TurnEventType switch
            {
                PlayerLost or PlayerWon or GameOver => "only the rules decide that",
                _ when player is null || player == game.NeutralPlayer => "it names no player of the match",
                GameStartTurn when game.GameState == HXGameState.GameWaitingStart && player == game.CurrentPlayer =>
                    null,
                Start when isOpen && (player!.TurnState == HXPlayerTurnState.Skip
                    || (player == game.CurrentPlayer && player.TurnState == HXPlayerTurnState.OnDeck)) => null,
                End when isOpen && player!.TurnState == HXPlayerTurnState.Open => null,
                PlayerDefeated when isOpen && (player == game.CurrentPlayer || HasQuit(player!, config)) => null,
                _ => "the turn is not at that point",
            };
        }
    }

    static bool HasQuit(HXPlayer player, HXGameConfig? config) => config?.PlayerConfigs.Exists(
        slot => slot.Number == player.Number && slot.Status == HXPlayerConfigStatus.Quit) == true;
}
