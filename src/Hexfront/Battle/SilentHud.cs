/*
 * Fulfils the battle HUD's contract without a screen. The box menu, the unit and terrain info and
 * the buy menu are recorded in properties that a caller can read back, and the remaining calls do
 * nothing. No call waits or calls back, so playback that uses this HUD keeps its own pauses.
 */
namespace Hexfront.Battle;

/// <summary>Controls that draw nothing and only remember their state, for a battle that runs by itself.</summary>
public sealed class SilentHud : IBattleHud
{
    /// <summary>
    /// Holds the enum's default value until the first change is reported.
    /// </summary>
    public HXBoxMenuState BoxMenuState { get; private set; }

    public bool IsUnitTerrainInfoShown { get; private set; }

    /// <summary>
    /// Null while no buy menu is open. Opening a second one replaces the first.
    /// </summary>
    public HXStructure? BuyMenuStructure { get; private set; }

    public void BoxMenuStateChange(HXBoxMenuState state) => BoxMenuState = state;

    /// <summary>
    /// The arguments are ignored, so the info counts as shown even if all three are null.
    /// </summary>
    public void ShowUnitTerrainInfo(HXUnit? unit, HXStructure? structure, HXTile? tile) => IsUnitTerrainInfoShown = true;

    public void HideUnitTerrainInfo() => IsUnitTerrainInfoShown = false;

    public void ShowBuyMenu(HXStructure structure) => BuyMenuStructure = structure;

    /// <summary>
    /// Closing a menu that is not open is harmless, and showInfoBox does not alter
    /// IsUnitTerrainInfoShown.
    /// </summary>
    public void RemoveBuyMenu(bool showInfoBox) => BuyMenuStructure = null;

    public void SetupGameHUD(HXGameView view) { }

    public void UpdateUIForPlayer(HXPlayer player) { }

    public void SlideInHUD(bool showInfoBox = true, bool showBanner = true) { }

    public void SlideOutHUD() { }

    public void FadeOut(float duration) { }

    public void FadeIn(float duration) { }

    public void BoxMenuButtonSetActive(bool active) { }

    public void RemoveMenu() { }

    public void ShowTurnStartAnimation(HXPlayer player) { }

    public void ShowDefeatAnimation(HXPlayer player) { }

    public void ShowPlayerLostAnimation(HXPlayer player) { }

    public void ShowPowerBanner(HXPower power, HXPlayer player) { }

    /// <summary>
    /// TurnPlayback still waits out its time for a win after this returns.
    /// </summary>
    public void EnterEndGame(HXPlayer player) { }

    public void UpdateWhiteBox(HXUnit unit) { }

    public void UpdateBlackBox(string tileDescription) { }

    public void UpdateArmorIcons(int armor) { }

    public void ShowPowerMenu(HXPlayer player) { }

    public void RemovePowerMenu(bool showInfoBox) { }

    public void ActionButtonSetActive(bool active) { }

    public void ShowActionButtonHint() { }

    public void HideActionHintArrow() { }

    public void ShowUnloadButtons(HXUnit transport) { }

    public void ShowChosenCargo(HXUnit? cargo) { }

    public void DisableActiveUnitButtons() { }

    public void UpdateUndoButton() { }

    public void AnimateUndoButton() { }

    public void ResetUndoRotation() { }

    public void ShowUndoHintArrow() { }

    public void StartTurnSave() { }

    public void ShowReplayAlert() { }

    public void SetSkipReplayButtonActive(bool active) { }
}
