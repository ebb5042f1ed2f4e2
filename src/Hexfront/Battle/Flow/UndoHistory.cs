using Hexfront.Model.Events;
using Hexfront.Model.Json;

namespace Hexfront.Battle.Flow;

/// <summary>The match as it stood before each of a person's last few commands of this turn.</summary>
public sealed class UndoHistory(HXGameView view)
{
    public const int Depth = 3;

    readonly List<string> snapshots = [];

    public int Count => snapshots.Count;

    public bool IsAvailable =>
        Count > 0 && Applies && view.Queue.Status == HXGameEventQueueStatus.Standby && view.Keeper.MayUndo;

    /// <summary>Under fog a move uncovers something, and that cannot be taken back.</summary>
    bool Applies => !view.Game.FogOfWar && view.AcceptsCommands;

    public void Restore()
    {
        if (!IsAvailable)
        {
            return;
        }

        var game = HXGame.FromJson(snapshots[^1]);
        snapshots.RemoveAt(Count - 1);

        // A mission may have switched undo on only after the snapshot was taken.
        game.UndoMove = true;
        view.LoadGame(game);
        ShowCount();
    }

    /// <summary>Takes a snapshot if the events that are about to be executed are a command.</summary>
    internal void StoreBefore(IReadOnlyCollection<HXGameEvent> events)
    {
        if (events.Count == 0 || events.Any(queued => queued is HXTurnEvent or HXDialogEvent) || !Applies)
        {
            return;
        }

        snapshots.Add(view.Game.ToJson());
        if (Count > Depth)
        {
            snapshots.RemoveAt(0);
        }

        ShowCount();
    }

    internal void Clear() => snapshots.Clear();

    void ShowCount()
    {
        view.GameUI.UpdateUndoButton();
        view.GameUI.AnimateUndoButton();
    }
}
