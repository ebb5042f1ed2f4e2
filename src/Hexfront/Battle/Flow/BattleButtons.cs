/*
 * Turns button presses and shop purchases into game events or menu steps. Captures go through the
 * command builder, while purchases are checked here against the match and then queued and executed
 * directly. The box button works in two steps: one press changes what it offers, and the next ends
 * the turn or leaves, depending on the state kept in BoxMenu.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Orders;
using Hexfront.Battle.Viewer;
using Hexfront.Commander;
using Hexfront.Model.Events;
using Hexfront.Ui;

namespace Hexfront.Battle.Flow;

/// <summary>The commands that come from buttons and menus, and not from the map.</summary>
/// <param name="commands">Where a purchase goes: the same queue as the computer's.</param>
/// <param name="leave">Takes the player back to the menus.</param>
sealed class BattleButtons(
    IMatchContext match,
    IPlayRules rules,
    TileSelector tiles,
    TurnControl turns,
    UnitSelection selection,
    CommandBuilder orders,
    CameraRig camera,
    ICommanderHost commands,
    BattleState state,
    Action leave)
{
    static HXAudioManager Audio => HXAudioManager.Instance;

    public void Press(HXButtonType button)
    {
        // A viewer who only watches hears the click, but no button acts, not even the one that
        // leads back to the menus.
        if (match.IsOnlyWatching)
        {
            Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
        }
        else if (button == HXButtonType.BoxMenuButton)
        {
            PressBoxMenu();
        }
        else if (button == HXButtonType.ActionButton)
        {
            CaptureInPlace();
        }
    }

    public void BuyUnit(HXUnitType unitType, HXTileCoordinate tile, int cost)
    {
        var canBuild = match.Game.GetStructureAtTile(tile) is { } structure
            && tiles.StructureCanBeActivated(structure)
            && HXRules.CanStructureBuildUnitType(structure.StructureType, unitType);
        // The offered cost must equal the unit's listed cost, and money that just matches it is
        // enough: at a cost of 1000, 1000 buys and 999 does not.
        var isPriced = cost == HXUnitData.For(unitType).Cost && match.ActivePlayer.Money >= cost;
        if (canBuild && isPriced && match.Game.GetUnitAtTile(tile) is null)
        {
            Buy(new HXUnitBuild(unitType, tile, cost, match.ActivePlayer));
        }
    }

    public void BuyPower(HXPower power, HXPlayer player)
    {
        // Only the viewer can buy, and only while no other power of theirs is in force.
        if (player == match.ActivePlayer && !player.HasEquippedPower() && player.Charges >= power.Cost)
        {
            Buy(new HXPowerEvent(power, player));
        }
    }

    void Buy(HXGameEvent purchase)
    {
        if (!match.AcceptsCommands)
        {
            return;
        }

        tiles.DeActivateStructure();
        camera.MoveBack(match.Timings.CameraMove);
        commands.AddToGameEventQueue(purchase);
        commands.ExecuteGameEventQueue();
        // Live, the queue executes the purchase in the model before its playback ends, so the turn
        // is shown from the match with the purchase already in it.
        state.ShowTurn(match, match.ActivePlayer);
    }

    void PressBoxMenu()
    {
        // Any other state, such as EndingTurn while an online turn is being saved, ignores the
        // press without a sound.
        switch (state.BoxMenu.Value)
        {
            case HXBoxMenuState.DefaultMenu:
                Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
                state.BoxMenu.Value =
                    match.AcceptsCommands && rules.MayEndTurn ? HXBoxMenuState.EndTurn : HXBoxMenuState.Back;
                break;
            case HXBoxMenuState.EndTurn:
                Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
                turns.EndTurnForActivePlayer();
                break;
            case HXBoxMenuState.Back:
                leave();
                break;
        }
    }

    void CaptureInPlace()
    {
        Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
        // Without both a selected unit and a structure for it to capture, the press only clicks.
        if (selection is { Unit: { } unit, StructureToCapture: { } structure })
        {
            orders.Give([new HXUnitCapture(unit, structure)]);
        }
    }
}
