using static Hexfront.Model.Events.HXTurnEventType;

namespace Hexfront.Model.Rules;

/// <summary>
/// Runs a match: executes the queued events and does all that follows from them, which is statistics, defeats,
/// outcomes and passing the turn. The battle view, self-play and the server all play through it.
/// </summary>
public sealed class Referee(HXGame game)
{
    readonly Queue<HXGameEvent> queue = [];
    bool executing;

    /// <summary>A player has lost its HQ or its army. What a listener queues runs before its defeat.</summary>
    public event Action<HXGameDefeatCondition, HXPlayer>? PlayerBeaten;

    /// <summary>
    /// An event has been executed and counted, and the next has not begun. What a listener queues runs in the same
    /// pass. A replay does not raise it.
    /// </summary>
    public event Action<HXGameEvent>? EventExecuted;

    /// <summary>The match. Undo and the end of a replay put another in its place, which empties the queue.</summary>
    public HXGame Game
    {
        get;
        set
        {
            field = value;
            queue.Clear();
        }
    } = game;

    /// <summary>The events that wait to be executed.</summary>
    public IReadOnlyCollection<HXGameEvent> Queued => queue;

    /// <summary>Whether the end of a turn waits in the queue, so that its player has nothing more to order.</summary>
    public bool HoldsTurnEnd => queue.Any(queued => queued is HXTurnEvent { TurnEventType: End });

    public void Queue(HXGameEvent gameEvent) => queue.Enqueue(gameEvent);

    public void ClearQueue() => queue.Clear();

    /// <summary>
    /// Queues what opens the current player's turn, unless it is open already. Online, only that player's device may.
    /// </summary>
    /// <returns>Whether anything was queued.</returns>
    public bool QueueTurnStart()
    {
        var player = Game.CurrentPlayer;
        if (Game.GameState == HXGameState.GameWaitingStart)
        {
            Queue(new HXTurnEvent(GameStartTurn, player.Number));
            return true;
        }

        if (!Game.IsGameActive() || player.TurnState != HXPlayerTurnState.OnDeck)
        {
            return false;
        }

        if (Game.PlayMode == HXPlayMode.Online)
        {
            foreach (var skipped in Game.GamePlayers.Where(other => other.TurnState == HXPlayerTurnState.Skip))
            {
                Queue(new HXTurnEvent(Start, skipped.Number));
                Queue(new HXTurnEvent(End, skipped.Number, skipTurn: true));
            }
        }

        Queue(new HXTurnEvent(Start, player.Number));
        return true;
    }

    /// <summary>Queues the end of a player's turn and, in a local match, the start of the next.</summary>
    /// <returns>False when the turn is not that player's, or its end is queued already.</returns>
    public bool QueueEndTurn(HXPlayer player)
    {
        if (!Game.IsGameActive() || !Game.IsPlayerCurrentPlayer(player) || IsQueued(End, player))
        {
            return false;
        }

        Queue(new HXTurnEvent(End, player.Number));
        if (Game.PlayMode == HXPlayMode.Local)
        {
            Queue(new HXTurnEvent(Start, Game.GetNextPlayer().Number));
        }

        return true;
    }

    /// <summary>Queues the defeat of a player who is still in the match, as when it surrenders.</summary>
    public void QueueDefeat(HXPlayer player)
    {
        if (player.IsActive && !IsQueued(PlayerDefeated, player))
        {
            Queue(new HXTurnEvent(PlayerDefeated, player.Number));
        }
    }

    /// <summary>Queues the defeat of every player whose slot says that it has quit.</summary>
    public void QueueSurrenders(HXGameConfig config)
    {
        foreach (var slot in config.PlayerConfigs.Where(slot => slot.Status == HXPlayerConfigStatus.Quit))
        {
            if (slot.Number != 0 && Game.GetPlayer(slot.Number) is { } quitter)
            {
                QueueDefeat(quitter);
            }
        }
    }

    /// <summary>Executes the whole queue and all that follows from it.</summary>
    /// <returns>The executed events in order; none when a listener calls, as the running pass goes on.</returns>
    /// <exception cref="HXDataException">An event does not fit the match. The rest of the queue is dropped.</exception>
    public IReadOnlyList<HXGameEvent> ExecuteQueue()
    {
        if (executing)
        {
            return [];
        }

        executing = true;
        try
        {
            List<HXGameEvent> executed = [];
            while ((queue.TryDequeue(out var queued) ? queued : NextConsequence()) is { } gameEvent)
            {
                if (gameEvent.Status != HXGameEventStatus.Executed)
                {
                    Execute(gameEvent);
                    executed.Add(gameEvent);
                    EventExecuted?.Invoke(gameEvent);
                }
            }

            return executed;
        }
        finally
        {
            executing = false;
            queue.Clear();
        }
    }

    /// <summary>Executes only the first queued event: a recorded list already holds what followed from it.</summary>
    /// <returns>That event, or null when the queue is empty.</returns>
    /// <exception cref="HXDataException">The event does not fit the match.</exception>
    public HXGameEvent? ReplayNext()
    {
        queue.TryDequeue(out var gameEvent);
        gameEvent?.Execute(Game);
        return gameEvent;
    }

    void Execute(HXGameEvent gameEvent)
    {
        gameEvent.Execute(Game);
        Game.GenerateStatsForEvent(gameEvent);
        switch (gameEvent)
        {
            case HXUnitCapture { Structure.StructureType: HXStructureType.HQ } capture:
                CheckDefeat(HXGameDefeatCondition.HQCaptured, Game.RequirePlayer(capture.OriginalOwnerNumber));
                break;
            case HXUnitAttack { DestroyedUnit: { } casualty }:
                CheckDefeat(HXGameDefeatCondition.ArmyDestroyed, casualty.Player);
                break;
        }
    }

    void CheckDefeat(HXGameDefeatCondition condition, HXPlayer player)
    {
        if (Game.CheckDefeatState(condition, player))
        {
            PlayerBeaten?.Invoke(condition, player);
            QueueDefeat(player);
        }
    }

    /// <summary>The next event that the state of the match calls for once the queue is empty.</summary>
    HXGameEvent? NextConsequence()
    {
        if (Game.GameState == HXGameState.GameOver)
        {
            return null;
        }

        if (Game.GamePlayers.FirstOrDefault(HasLost) is { } loser)
        {
            return new HXTurnEvent(PlayerLost, loser.Number);
        }

        var active = Game.GetActivePlayers();
        if (active.Find(player => Game.GetActiveOpponentsForPlayer(player).Count == 0) is { } winner)
        {
            return new HXTurnEvent(PlayerWon, winner.Number);
        }

        if (active.Count == 0)
        {
            return new HXTurnEvent(GameOver, Game.NeutralPlayer.Number);
        }

        return !Game.CurrentPlayer.IsActive && QueueEndTurn(Game.CurrentPlayer) ? queue.Dequeue() : null;
    }

    /// <summary>A defeated player has lost only when its whole team is out, and not by winning.</summary>
    bool HasLost(HXPlayer player) =>
        player.GameOutcome == HXPlayerGameOutcome.Defeated
        && !Game.GetTeammatesForPlayer(player)
            .Exists(teammate => teammate.GameOutcome is HXPlayerGameOutcome.NoOutcome or HXPlayerGameOutcome.Won);

    bool IsQueued(HXTurnEventType type, HXPlayer player) =>
        queue.OfType<HXTurnEvent>().Any(turn => turn.TurnEventType == type && turn.PlayerNumber == player.Number);
}
