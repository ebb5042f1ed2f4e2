using Hexfront.Commander;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;

namespace Hexfront.Testing.Matches;

/// <summary>A match with no screen, in which a commander can play any seat and every event is checked.</summary>
public sealed class CheckedMatch : ICommanderHost
{
    /// <summary>More commands than any army could give in a turn.</summary>
    const int MostCommandsPerTurn = 2000;

    readonly Referee referee;
    readonly Dictionary<HXPlayer, HXCommander> commanders;
    readonly List<string> illegalEvents = [];

    /// <summary>Takes over a match, and opens its turn if that is still to be done.</summary>
    public CheckedMatch(HXGame game)
    {
        referee = new Referee(game);
        commanders = game.GamePlayers.ToDictionary(player => player, player => new HXCommander(player, game, this));
        referee.EventExecuted += CheckNext;
        referee.QueueTurnStart();
        ExecuteGameEventQueue();
    }

    public HXGame Game => referee.Game;

    /// <summary>Each illegal event with what was wrong with it. It was executed all the same.</summary>
    public IReadOnlyList<string> IllegalEvents => illegalEvents;

    /// <summary>The turns that a commander did not bring to an end.</summary>
    public int StalledTurns { get; private set; }

    public HXCommander Commander(HXPlayer player) => commanders[player];

    /// <summary>Gives one command for the current player.</summary>
    public void Do(params HXGameEvent[] command)
    {
        Array.ForEach(command, AddToGameEventQueue);
        ExecuteGameEventQueue();
    }

    /// <summary>Lets the commander play what is left of the current turn, and returns all that happened.</summary>
    public List<HXGameEvent> PlayTurn()
    {
        var (commander, turn, firstEvent) = (commanders[Game.CurrentPlayer], Game.TurnNumber, Game.GameEvents.Count);
        for (var commands = 0; Game.IsGameActive() && Game.TurnNumber == turn; commands++)
        {
            var before = Game.LastEventId;
            commander.NotifyGameEventQueueFinished();
            if (Game.LastEventId == before || commands == MostCommandsPerTurn)
            {
                StalledTurns++;
                EndTurn();
            }
        }

        return [.. Game.GameEvents.Skip(firstEvent)];
    }

    /// <summary>Plays to the end of the match or of a day. An idle player only ends its turns.</summary>
    public CheckedMatch PlayThrough(int lastDay, HXPlayer? idle = null)
    {
        while (Game.IsGameActive() && Game.Day <= lastDay)
        {
            if (Game.CurrentPlayer == idle)
            {
                EndTurn();
            }
            else
            {
                PlayTurn();
            }
        }

        return this;
    }

    public void EndTurn() => EndTurnForPlayerEvent(Game.CurrentPlayer);

    public void AddToGameEventQueue(HXGameEvent gameEvent) => referee.Queue(gameEvent);

    public void ExecuteGameEventQueue()
    {
        CheckNext(null);
        referee.ExecuteQueue();
    }

    public void EndTurnForPlayerEvent(HXPlayer player)
    {
        if (!referee.QueueEndTurn(player))
        {
            illegalEvents.Add($"Day {Game.Day}: {player.Color} ends a turn that is not its own");
        }

        ExecuteGameEventQueue();
    }

    /// <summary>
    /// Asks both the checker here and the rules that the server referees by, so that each keeps the other honest. The
    /// turn events that the referee queues itself are the rules' own.
    /// </summary>
    void CheckNext(HXGameEvent? previous)
    {
        var next = referee.Queued.ElementAtOrDefault(1);
        if (referee.Queued.FirstOrDefault() is not { } gameEvent)
        {
            return;
        }

        var last = Game.GameEvents.Count > 0 ? Game.GameEvents[^1] : null;
        var fault = new LegalityChecker(Game, previous, next).FindFault(gameEvent)
            ?? (gameEvent is HXTurnEvent ? null : Game.FindBrokenRule(gameEvent, last, next));
        if (fault is not null)
        {
            illegalEvents.Add($"Day {Game.Day}, event {Game.LastEventId + 1}, {gameEvent.EventType}: {fault}");
        }
    }
}
