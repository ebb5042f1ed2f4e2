namespace Hexfront.Commander;

/// <summary>All that a commander may do to a match: the same three things that a person's taps come down to.</summary>
public interface ICommanderHost
{
    void AddToGameEventQueue(HXGameEvent gameEvent);

    /// <summary>Executes what is queued before it returns. It must not call the commander back.</summary>
    void ExecuteGameEventQueue();

    void EndTurnForPlayerEvent(HXPlayer player);
}
