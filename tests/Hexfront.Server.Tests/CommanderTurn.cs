using Hexfront.Commander;
using Hexfront.Model.Events;

namespace Hexfront.Server.Tests;

/// <summary>
/// The computer opponent plays what is left of a <see cref="TestTurn"/>, and the device saves now and then as the
/// battle does, so that the server referees the turn piece by piece.
/// </summary>
sealed class CommanderTurn(TestTurn turn) : ICommanderHost
{
    /// <summary>More commands than any army could give in a turn.</summary>
    const int MostCommands = 500;

    HXGame Game => turn.Match.Game;

    public async Task PlayAsync(int savesEvery = 4)
    {
        var player = Game.CurrentPlayer;
        var commander = new HXCommander(player, Game, this);
        for (var commands = 1; Game.IsGameActive() && Game.CurrentPlayer == player; commands++)
        {
            var before = Game.LastEventId;
            commander.NotifyGameEventQueueFinished();
            if (Game.LastEventId == before || commands == MostCommands)
            {
                EndTurnForPlayerEvent(player);
            }
            else if (commands % savesEvery == 0 && Game.CurrentPlayer == player)
            {
                await turn.SaveAsync();
            }
        }

        await turn.EndAsync();
    }

    public void AddToGameEventQueue(HXGameEvent gameEvent) => turn.Match.Referee.Queue(gameEvent);

    public void ExecuteGameEventQueue() => turn.Match.Do();

    public void EndTurnForPlayerEvent(HXPlayer player)
    {
        turn.Match.Referee.QueueEndTurn(player);
        turn.Match.Do();
    }
}
