using Hexfront.Battle.Contracts;
using Hexfront.Battle.Viewer;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using static Hexfront.Model.Records.HXTriggerAction;

namespace Hexfront.Battle.Missions;

/// <summary>A mission's script. The battle reports what happens, and each trigger that waited for it fires.</summary>
internal sealed class MissionTriggers(
    IMatchContext match, StoryStage story, UnitSelection selection, BattleState state)
{
    static readonly HXTriggerAction[] TurnStartActions =
        [TurnStartHQBeingCaptured, TurnStartNoLightMech, Mission4TurnStartNoCity, TurnStart, NoAmmoUnit];

    static readonly HXTriggerAction[] ActivationActions =
        [ActivateUnit, ActivateUnitIsCapturing, StructureInCaptureRange, ActivateUnitIsTransporting, Mission4Unload];

    /// <summary>No execution of the queue is sure to follow these, so they ask for one for their conversation.</summary>
    static readonly HXTriggerAction[] ImmediateActions =
    [
        ActivateUnit, PendingAttack, DestroyUnit, Mission1InfantryDamaged, StructureInCaptureRange, PendingCapture,
        ActivateUnitIsCapturing, ActivateUnitIsTransporting, Mission4Unload, UnloadButtonSelected, BuyMenuOpened,
        HiddenUnitRevealed,
    ];

    internal IReadOnlyList<HXTrigger> All { get; private set; } = [];

    /// <summary>Raised when a trigger asks for a conversation, to be executed and played in its turn.</summary>
    internal Signal<HXDialogEvent> DialogueAsked { get; } = new();

    /// <summary>Raised when a trigger has fired on something that no execution of the queue is sure to follow.</summary>
    internal Signal ExecutionAsked { get; } = new();

    internal bool GameHasTriggers => All.Count > 0;

    internal void Load(IReadOnlyList<HXTrigger> triggers) => All = triggers;

    internal void CheckTriggersForAction(
        HXTriggerAction action, int playerNumber = 0, HXStructureType structureType = HXStructureType.Blank)
    {
        foreach (var trigger in Armed(action).Where(trigger => trigger.Passes(match.Game, playerNumber)))
        {
            // A lesson about this very menu leaves it in match.
            if (action == BuyMenuOpened && trigger.StructureType == structureType)
            {
                story.CancelFade = true;
            }

            ExecuteTrigger(trigger);
        }
    }

    internal void CheckTriggersForAction(HXTriggerAction action, HXUnit unit, HXStructure? structure = null)
    {
        if (action == StructureInCaptureRange)
        {
            CheckCaptureRange(unit);
        }
        else
        {
            Fire(Armed(action), trigger => trigger.Passes(match.Game, unit, structure));
        }
    }

    /// <summary>Fires what waits for the player to pick up a unit.</summary>
    internal void CheckTriggersForActivation(HXUnit unit)
    {
        foreach (var action in ActivationActions)
        {
            CheckTriggersForAction(action, unit);
        }
    }

    internal void CheckTriggersForEvent(HXGameEvent executed)
    {
        if (executed is HXUnitMove)
        {
            CheckTriggersForAction(Mission4FactoryOpen, executed.PlayerNumber);
        }
        else if (executed is HXTurnEvent { StartsTurn: true })
        {
            Array.ForEach(TurnStartActions, action => CheckTriggersForAction(action, executed.PlayerNumber));
        }
        else
        {
            Fire(Armed(), trigger => trigger.Passes(match.Game, executed));
        }
    }

    internal void CheckPlayerDefeatCondition(HXGameDefeatCondition condition, int playerNumber) => Fire(
        Armed(PlayerDefeat),
        trigger => trigger.PlayerNumber == playerNumber
            && (trigger.DefeatCondition == HXGameDefeatCondition.None || trigger.DefeatCondition == condition));

    /// <summary>Fires what waits for a player's win. Offered; nothing in the game calls it.</summary>
    internal void CheckPlayerWin(int playerNumber) =>
        Fire(Armed(PlayerWon), trigger => trigger.PlayerNumber == playerNumber);

    internal void CheckTriggersForDialog(DialogEntry entry, int lineIndex) =>
        Fire(Armed(HXTriggerAction.Dialog), trigger => trigger.Dialog == entry && trigger.DialogIndex == lineIndex);

    /// <summary>
    /// Lets the playback go on once a trigger that closes its conversation has fired.
    /// Offered; nothing in the game calls it.
    /// </summary>
    internal void CheckTriggersForExit(HXTriggerExit exit)
    {
        if (exit == HXTriggerExit.DismissDialog
            && All.Any(trigger => trigger.Status == HXTriggerStatus.Completed && trigger.Exit == exit))
        {
            story.ResumeGameEventViewQueue();
        }
    }

    /// <summary>Lazy, as a response may fire a later trigger before its turn comes here.</summary>
    IEnumerable<HXTrigger> Armed(HXTriggerAction? action = null) =>
        All.Where(trigger => trigger.Status == HXTriggerStatus.Standby && (action is null || trigger.Action == action));

    void Fire(IEnumerable<HXTrigger> triggers, Func<HXTrigger, bool> passes)
    {
        foreach (var trigger in triggers.Where(passes))
        {
            ExecuteTrigger(trigger);
        }
    }

    void CheckCaptureRange(HXUnit unit)
    {
        foreach (var trigger in Armed(StructureInCaptureRange))
        {
            var prize = selection.MovementTiles
                .Select(tile => selection.CapturableAt(unit, tile.TileCoordinate))
                .FirstOrDefault(structure => structure is not null && trigger.Accepts(structure));
            if (prize is null)
            {
                continue;
            }

            ExecuteTrigger(trigger);
            story.RenderHintArrow(prize.TileCoordinate);
        }
    }

    void ExecuteTrigger(HXTrigger trigger)
    {
        trigger.Status = HXTriggerStatus.Completed;
        Respond(trigger);
        if (ImmediateActions.Contains(trigger.Action))
        {
            ExecutionAsked.Raise();
        }

        if (trigger.Action == Mission4Unload)
        {
            state.ActionHint.Value = true;
        }

        if (trigger.Tile is { } tile)
        {
            story.PointOut(tile);
        }
    }

    void Respond(HXTrigger trigger)
    {
        switch (trigger.Response)
        {
            case HXTriggerResponse.Dialog:
                DialogueAsked.Raise(new HXDialogEvent(trigger.Dialog));
                break;
            case HXTriggerResponse.RemoveHint:
                story.HideTileHint();
                break;
            case HXTriggerResponse.HighlightEnemy:
                story.HighlightEnemy();
                break;
            case HXTriggerResponse.EnableUndo:
                match.Game.UndoMove = true;
                state.RefreshTurn(match);
                state.UndoHint.Value = true;
                break;
            case HXTriggerResponse.ShowCaptureHint:
                state.ActionHint.Value = true;
                break;
        }
    }
}
