using Hexfront.Battle.Contracts;
using Hexfront.Commander;

namespace Hexfront.Battle.Flow;

/// <summary>Asks the computer whose turn it is for its next command, whenever the last has been played.</summary>
/// <param name="host">Where the computer's commands go: the same queue as a person's.</param>
internal sealed class CommanderLoop(IMatchContext match, GameEventQueue queue, ICommanderHost host) : Node
{
    /// <summary>The seconds for which a match that was just opened is left alone.</summary>
    const float OpeningPause = 0.1f;

    readonly Dictionary<HXPlayer, HXCommander> commanders = [];
    float pause = OpeningPause;

    /// <summary>Forgets the commanders and their plans, for another state of the match.</summary>
    internal void Reset()
    {
        commanders.Clear();
        pause = OpeningPause;
    }

    protected override void Update(float deltaTime)
    {
        if (pause > 0)
        {
            pause -= deltaTime;
        }
        else if (queue.Status == HXGameEventQueueStatus.Standby && match.IsComputerToMove)
        {
            CommanderOf(match.Game.CurrentPlayer).NotifyGameEventQueueFinished();
        }
    }

    HXCommander CommanderOf(HXPlayer player) => commanders.TryGetValue(player, out var commander)
        ? commander
        : commanders[player] = new HXCommander(player, match.Game, host);
}
