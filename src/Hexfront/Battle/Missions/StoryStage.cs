using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Viewer;
using Hexfront.Board;
using Hexfront.Board.Markers;
using Hexfront.Model.Events;

namespace Hexfront.Battle.Missions;

/// <summary>Clears the battle for a conversation, and points at what is being talked about.</summary>
internal sealed class StoryStage : Node
{
    /// <summary>The camera looks this many tiles below what it points out, to keep that clear of a dialogue.</summary>
    const float SpeakerRoom = -2;

    const DialogEntry OutOfAmmoLesson = DialogEntry.Line70;

    readonly IMatchContext match;
    readonly CameraRig camera;
    readonly UnitSelection selection;
    readonly Func<bool> isDialogueQueued;
    readonly BattleState state;
    bool holdsPlayback;

    /// <param name="board">Where the arrow points.</param>
    /// <param name="isDialogueQueued">
    /// Whether a conversation waits to be executed or played. The queue is asked, which is built after the stage, since
    /// it plays the conversations here.
    /// </param>
    internal StoryStage(
        IMatchContext match,
        HXTileMapView board,
        CameraRig camera,
        UnitSelection selection,
        Func<bool> isDialogueQueued,
        BattleState state)
    {
        (this.match, this.camera, this.selection, this.isDialogueQueued, this.state) =
            (match, camera, selection, isDialogueQueued, state);
        HintArrow = board.Add(new HintArrow());
        App.OnDialogLineStart.Listen(this, OnDialogLineStart);
        App.OnDialogComplete.Listen(this, OnDialogComplete);
    }

    internal HintArrow HintArrow { get; }

    /// <summary>Raised as each line of a conversation starts, with the conversation and the line's index.</summary>
    internal Signal<(DialogEntry Dialog, int Line)> LineStarted { get; } = new();

    internal bool IsTalking { get; private set; }

    /// <summary>The map is deaf from the moment a conversation is due until the last one has closed.</summary>
    internal bool DisableInput => IsTalking || isDialogueQueued();

    /// <summary>Leaves the controls in view during the next conversation.</summary>
    internal bool CancelFade { get; set; }

    static AppManager App => AppManager.Instance;

    internal void RenderHintArrow(HXTileCoordinate tile) => HintArrow.PointAt(tile);

    internal void HideTileHint() => HintArrow.Hide();

    /// <summary>Takes the camera and the arrow to a tile.</summary>
    internal void PointOut(HXTileCoordinate tile)
    {
        camera.MoveTo(tile, force: true, SpeakerRoom, match.Timings.CameraMove);
        RenderHintArrow(tile);
    }

    /// <summary>Looks at the first enemy that the selected unit can attack, and points at the last.</summary>
    internal void HighlightEnemy()
    {
        if (selection.Targets is not [var first, ..] targets)
        {
            return;
        }

        PointOut(first.TileCoordinate);
        RenderHintArrow(targets[^1].TileCoordinate);
    }

    /// <summary>
    /// Lets the playback go on behind the open conversation.
    /// Offered; only CheckTriggersForExit calls it, and nothing calls that.
    /// </summary>
    internal void ResumeGameEventViewQueue() => holdsPlayback = false;

    /// <summary>Opens a conversation, and holds the playback until it has closed.</summary>
    internal IEnumerable<Wait> PlayDialog(HXDialogEvent dialog)
    {
        (IsTalking, holdsPlayback) = (true, true);
        state.Faded.Value = !CancelFade;

        App.LoadAndSetupDialogTemplate(dialog.DialogEntry, dialog.DelayAmount, dialog.ShowBackground);

        if (dialog.DialogEntry == OutOfAmmoLesson
            && match.Game.GetUnitsForPlayer(match.Game.CurrentPlayer).Find(TriggerConditions.IsOutOfAmmo) is { } empty)
        {
            PointOut(empty.TileCoordinate);
        }

        yield return Wait.Until(() => !holdsPlayback);
    }

    void OnDialogLineStart()
    {
        var dialogue = App.DialogManager;
        LineStarted.Raise((dialogue.CurrentDialog, dialogue.DialogIndex));
        if (dialogue.GetTileCoordinate() is var tile && tile != HXTileCoordinate.Zero)
        {
            PointOut(tile);
        }
    }

    void OnDialogComplete()
    {
        state.Faded.Value = false;

        (IsTalking, holdsPlayback, CancelFade) = (false, false, false);
    }
}
