using Hexfront.Battle.Contracts;
using Hexfront.Model.Events;
using Hexfront.Model.Json;

namespace Hexfront.Battle.Flow;

/// <summary>The match as it stood before each of a person's last few commands of this turn.</summary>
internal sealed class UndoHistory(IMatchContext match, IPlayRules rules, BattleState state)
{
    internal const int Depth = 3;

    readonly List<string> snapshots = [];

    internal int Count => snapshots.Count;

    internal bool IsAvailable =>
        Count > 0 && Applies && match.IsIdle && rules.MayUndo;

    /// <summary>Under fog a move uncovers something, and that cannot be taken back.</summary>
    bool Applies => !match.Game.FogOfWar && match.AcceptsCommands;

    /// <summary>Takes the last snapshot off the history, for the battle to show.</summary>
    /// <returns>Null when nothing can be taken back.</returns>
    internal HXGame? TakeBack()
    {
        if (!IsAvailable)
        {
            return null;
        }

        var game = HXGame.FromJson(snapshots[^1]);
        snapshots.RemoveAt(Count - 1);
        ShowCount();

        // A mission may have switched undo on only after the snapshot was taken.
        game.UndoMove = true;
        return game;
    }

    /// <summary>Takes a snapshot if the events that are about to be executed are a command.</summary>
    internal void StoreBefore(IReadOnlyCollection<HXGameEvent> events)
    {
        if (events.Count == 0 || events.Any(queued => queued is HXTurnEvent or HXDialogEvent) || !Applies)
        {
            return;
        }

        snapshots.Add(match.Game.ToJson());
        if (Count > Depth)
        {
            snapshots.RemoveAt(0);
        }

        ShowCount();
    }

    internal void Clear()
    {
        snapshots.Clear();
        ShowCount();
    }

    void ShowCount() => state.UndoCount.Value = Count;
}
