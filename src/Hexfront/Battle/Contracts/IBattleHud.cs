using SkiaSharp;

namespace Hexfront.Battle.Contracts;

/// <summary>What the controls over a battle's map show, as the battle tells them. They answer through
/// <see cref="IBattleRequests"/>.</summary>
public interface IBattleHud
{
    HXBoxMenuState BoxMenuState { get; }

    bool IsUnitTerrainInfoShown { get; }

    /// <summary>The structure whose buy menu is open, if one is.</summary>
    HXStructure? BuyMenuStructure { get; }

    /// <summary>The pixels that the lasting panels take once they are in. Known before the set-up.</summary>
    IEnumerable<SKRect> Covers { get; }

    /// <summary>Called once, before anything else, when the view has its game and its viewer.</summary>
    void SetupGameHUD(IBattleRequests view);

    // The frame

    /// <summary>Shows a player's day, money and charges, and who may do what now.</summary>
    void UpdateUIForPlayer(HXPlayer player);

    void SlideInHUD(bool showInfoBox = true, bool showBanner = true);

    void SlideOutHUD();

    void FadeOut(float duration);

    void FadeIn(float duration);

    void BoxMenuStateChange(HXBoxMenuState state);

    void BoxMenuButtonSetActive(bool active);

    void RemoveMenu();

    // Announcements

    void ShowTurnStartAnimation(HXPlayer player);

    void ShowDefeatAnimation(HXPlayer player);

    void ShowPlayerLostAnimation(HXPlayer player);

    void ShowPowerBanner(HXPower power, HXPlayer player);

    /// <summary>Opens the end-of-game screen: for a winner at once, and for whoever opens a finished match.</summary>
    void EnterEndGame(HXPlayer player);

    // The selected tile

    void UpdateWhiteBox(HXUnit unit);

    void UpdateBlackBox(string tileDescription);

    void UpdateArmorIcons(int armor);

    /// <summary>Pops up the facts of a tile and of what is on it. Off the map all three are null.</summary>
    void ShowUnitTerrainInfo(HXUnit? unit, HXStructure? structure, HXTile? tile);

    void HideUnitTerrainInfo();

    void ShowBuyMenu(HXStructure structure);

    /// <summary>Does nothing unless the menu is open.</summary>
    void RemoveBuyMenu(bool showInfoBox);

    void ShowPowerMenu(HXPlayer player);

    /// <summary>Does nothing unless the menu is open.</summary>
    void RemovePowerMenu(bool showInfoBox);

    // The selected unit

    void ActionButtonSetActive(bool active);

    void ShowActionButtonHint();

    void HideActionHintArrow();

    void ShowUnloadButtons(HXUnit transport);

    /// <summary>Marks the button of the cargo that is to be unloaded; null marks none.</summary>
    void ShowChosenCargo(HXUnit? cargo);

    /// <summary>Takes away the action button, its hint and the unload buttons.</summary>
    void DisableActiveUnitButtons();

    // Undo

    void UpdateUndoButton();

    void AnimateUndoButton();

    void ResetUndoRotation();

    void ShowUndoHintArrow();

    // Online

    void StartTurnSave();

    void ShowReplayAlert();

    void SetSkipReplayButtonActive(bool active);
}
