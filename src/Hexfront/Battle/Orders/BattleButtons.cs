/*
 * Turns presses of buttons and purchases from menus into game events or steps of the box menu.
 * Purchases are checked against the game and then share Buy, which queues and executes them, while
 * a capture goes through the command builder's Give. It keeps no state and reads the view anew at
 * each press.
 */
using Hexfront.App;
using Hexfront.Model.Events;
using Hexfront.Ui;

namespace Hexfront.Battle.Orders;

/// <summary>The commands that come from buttons and menus, and not from the map.</summary>
sealed class BattleButtons(HXGameView view)
{
    static HXAudioManager Audio => HXAudioManager.Instance;

    public void Press(HXButtonType button)
    {
        // A watcher hears the click, but no button acts, not even the way back in the box menu.
        if (view.IsOnlyWatching)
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
        var canBuild = view.Game.GetStructureAtTile(tile) is { } structure
            && view.Tiles.StructureCanBeActivated(structure)
            && HXRules.CanStructureBuildUnitType(structure.StructureType, unitType);
        // The event carries the caller's cost, so it must equal the listed one: with a price of
        // 100, a cost of 90 is refused however much money there is.
        var isPriced = cost == HXUnitData.For(unitType).Cost && view.ActivePlayer.Money >= cost;
        if (canBuild && isPriced && view.Game.GetUnitAtTile(tile) is null)
        {
            Buy(new HXUnitBuild(unitType, tile, cost, view.ActivePlayer));
        }
    }

    public void BuyPower(HXPower power, HXPlayer player)
    {
        if (player == view.ActivePlayer && !player.HasEquippedPower() && player.Charges >= power.Cost)
        {
            Buy(new HXPowerEvent(power, player));
        }
    }

    void Buy(HXGameEvent purchase)
    {
        // Tested before anything changes, so a refused purchase leaves the structure active and
        // the camera where it is.
        if (!view.AcceptsCommands)
        {
            return;
        }

        view.Tiles.DeActivateStructure();
        view.CameraRig.MoveBack(view.Timings.CameraMove);
        view.AddToGameEventQueue(purchase);
        view.ExecuteGameEventQueue();
        view.GameUI.UpdateUIForPlayer(view.ActivePlayer);
    }

    void PressBoxMenu()
    {
        switch (view.GameUI.BoxMenuState)
        {
            case HXBoxMenuState.DefaultMenu:
                Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
                // This press only chooses what the next one does. When no turn can be ended now,
                // the next press leaves for the main menu.
                view.GameUI.BoxMenuStateChange(
                    view.AcceptsCommands && view.Keeper.MayEndTurn ? HXBoxMenuState.EndTurn : HXBoxMenuState.Back);
                break;
            case HXBoxMenuState.EndTurn:
                Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
                view.Turns.EndTurnForActivePlayer();
                break;
            case HXBoxMenuState.Back:
                view.LeaveToMainMenu();
                break;
        }
    }

    void CaptureInPlace()
    {
        Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
        if (view.Selection is { Unit: { } unit, StructureToCapture: { } structure })
        {
            // Give deselects the unit first, but the event already holds the unit and its
            // structure.
            view.Orders.Give([new HXUnitCapture(unit, structure)]);
        }
    }
}
