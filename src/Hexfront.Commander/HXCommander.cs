namespace Hexfront.Commander;

/// <summary>
/// The computer opponent of one player. Each call gives its host one command or ends the turn, and the host calls
/// again once that has played. The same match always brings the same commands.
/// </summary>
public sealed class HXCommander(HXPlayer player, HXGame game, ICommanderHost host)
{
    CommanderTurn? turn;

    /// <summary>Whether the match waits for this commander's next command.</summary>
    public bool IsToMove => IsToMoveIn(game, player);

    /// <summary>Whether a match waits for a command of a player's, whoever gives it.</summary>
    public static bool IsToMoveIn(HXGame game, HXPlayer player) => game.IsGameActive()
        && game.IsPlayerCurrentPlayer(player)
        && player is { IsActive: true, TurnState: HXPlayerTurnState.Open };

    /// <summary>
    /// Plans the open turn afresh, as after loading a match, and gives its first command.
    /// Offered; nothing in the game calls it. The battle tells it only that the queue has finished, which starts a turn
    /// as well.
    /// </summary>
    public void StartTurn()
    {
        turn = null;
        NotifyGameEventQueueFinished();
    }

    /// <summary>Gives the next command, starting a new turn if one has opened. Out of turn it does nothing.</summary>
    public void NotifyGameEventQueueFinished()
    {
        if (!IsToMove)
        {
            return;
        }

        // All plans live in the turn, so one that was ended from outside leaves nothing behind.
        if (turn?.Number != game.TurnNumber)
        {
            turn = new CommanderTurn(new Army(game, player));
        }

        if (turn.NextCommand() is not { } command)
        {
            host.EndTurnForPlayerEvent(player);
            return;
        }

        foreach (var gameEvent in command.Events)
        {
            host.AddToGameEventQueue(gameEvent);
        }

        host.ExecuteGameEventQueue();
    }
}
