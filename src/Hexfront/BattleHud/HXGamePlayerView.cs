using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.EndOfGame;
using Hexfront.BattleHud.PowerOverlay;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using SkiaSharp;

namespace Hexfront.BattleHud;

/// <summary>All that is shown and pressed over the map. It hands the battle's calls to its panels.</summary>
public sealed class HXGamePlayerView : Node, IBattleHud
{
    const float BannerHoldSeconds = 0.75f;
    const float LossHoldSeconds = 3;
    const float ReturnSeconds = 0.3f;

    public HXBoxMenuState BoxMenuState => Layout.BoxButton.State;

    public bool IsUnitTerrainInfoShown => Layout.Facts.Active;

    public HXStructure? BuyMenuStructure => Layout.BuyMenu.Structure;

    public IEnumerable<SKRect> Covers => HudLayout.CoversOn(WidgetOverlay.Of(Host));

    IBattleRequests View { get => field ?? throw NotSetUp(); set; }

    HudLayout Layout { get => field ?? throw NotSetUp(); set; }

    string PlaceAndDay => $"{View.TileMap.MapName}: DAY {View.Game.Day}";

    public void SetupGameHUD(IBattleRequests view)
    {
        (View, Layout) = (view, Add(new HudLayout(view)));
        BCConfig.Instance.OnMatchStateChange.Listen(this, OnMatchStateChange);
    }

    public void UpdateUIForPlayer(HXPlayer player) => Layout.ShowPlayer(player);

    public void SlideInHUD(bool showInfoBox = true, bool showBanner = true) => Layout.SlideIn(showInfoBox, showBanner);

    public void SlideOutHUD() => Layout.SlideOut();

    public void FadeOut(float duration) => Layout.Menu.FadeOutCanvasGroup(duration);

    public void FadeIn(float duration) => Layout.Menu.FadeInCanvasGroup(duration);

    public void BoxMenuStateChange(HXBoxMenuState state) => Layout.ChangeBoxState(state);

    public void BoxMenuButtonSetActive(bool active)
    {
        Layout.Dock.InfoBox.ShowButton(active);
        if (!active && Layout.MatchMenu.IsOpen)
        {
            Layout.CloseMatchMenu();
        }
    }

    public void RemoveMenu() => Layout.MatchMenu.Close();

    public void ShowTurnStartAnimation(HXPlayer player) =>
        Layout.TurnBanner.Display(player, $"DAY {View.Game.Day}", "", BannerHoldSeconds, View.TimeScale);

    public void ShowDefeatAnimation(HXPlayer player) =>
        Layout.TurnBanner.Display(player, "ELIMINATED", PlaceAndDay, BannerHoldSeconds, View.TimeScale);

    public void ShowPlayerLostAnimation(HXPlayer player)
    {
        Layout.TurnBanner.Display(player, "IS DEFEATED", PlaceAndDay, LossHoldSeconds, View.TimeScale);
        HXAudioManager.Instance.PlayMusic(MusicType.DEFEAT, crossfade: true, duration: 1);
        OfferWayOut();
    }

    public void ShowPowerBanner(HXPower power, HXPlayer player)
    {
        FadeOut(0);
        Add(new PowerAnimation(power, player.Color, cleared: () => FadeIn(ReturnSeconds)));
    }

    public void EnterEndGame(HXPlayer player)
    {
        if (player.GameOutcome == HXPlayerGameOutcome.Won)
        {
            SlideOutHUD();
            OfferWayOut();
            var report = MatchReport.Of(View.Game, player, View.TileMap.MapName, View.Mission);
            Add(new EndGameScreen(report, ExitEndGame));
        }
        else
        {
            // A match that is opened when it is over has no turn whose start would bring the controls in.
            SlideInHUD();
            if (!player.IsActive)
            {
                ShowPlayerLostAnimation(player);
            }
        }
    }

    public void UpdateWhiteBox(HXUnit unit) => Layout.Dock.InfoBox.ShowUnit(unit);

    public void UpdateBlackBox(string tileDescription) => Layout.Dock.InfoBox.ShowTile(tileDescription);

    public void UpdateArmorIcons(int armor) => Layout.Dock.InfoBox.ShowArmor(armor);

    public void ShowUnitTerrainInfo(HXUnit? unit, HXStructure? structure, HXTile? tile) =>
        UpdateBlackBox(Layout.ShowFacts(unit, structure, tile));

    public void HideUnitTerrainInfo() => Layout.Facts.Active = false;

    public void ShowBuyMenu(HXStructure structure)
    {
        Layout.BuyMenu.Open(structure);
        Layout.MakeWayForPurchase();
    }

    public void RemoveBuyMenu(bool showInfoBox) => Layout.ClosePurchase(Layout.BuyMenu, showInfoBox);

    public void ShowPowerMenu(HXPlayer player)
    {
        Layout.PowerMenu.Open(player);
        Layout.MakeWayForPurchase();
    }

    public void RemovePowerMenu(bool showInfoBox) => Layout.ClosePurchase(Layout.PowerMenu, showInfoBox);

    public void ActionButtonSetActive(bool active) => Layout.Dock.UnitButtons.ShowCapture(active);

    public void ShowActionButtonHint() => Layout.Dock.UnitButtons.Hint.Show();

    public void HideActionHintArrow() => Layout.Dock.UnitButtons.Hint.Hide();

    public void ShowUnloadButtons(HXUnit transport) => Layout.Dock.UnitButtons.ShowUnload(transport);

    public void ShowChosenCargo(HXUnit? cargo) => Layout.Dock.UnitButtons.ShowChosen(cargo);

    public void DisableActiveUnitButtons() => Layout.Dock.UnitButtons.Clear();

    public void UpdateUndoButton() => Layout.Dock.Undo.Refresh();

    public void AnimateUndoButton() => Layout.Dock.Undo.Animate();

    public void ResetUndoRotation() => Layout.Dock.Undo.ResetRotation();

    public void ShowUndoHintArrow() => Layout.Dock.Undo.Hint.Show();

    public void StartTurnSave() => Layout.BoxButton.StartTurnSave();

    public void ShowReplayAlert() => Layout.Replay.Ask();

    public void SetSkipReplayButtonActive(bool active) => Layout.Replay.ShowSkipButton(active);

    static InvalidOperationException NotSetUp() => new($"{nameof(SetupGameHUD)} must be called first.");

    /// <summary>A unit that is being inspected as the match ends hides the button that leads to the menu.</summary>
    void OfferWayOut() => BoxMenuButtonSetActive(true);

    void ExitEndGame()
    {
        var isCampaign = View.MissionCategory == MissionCategory.Campaign;
        if (View.Game.GameType == HXGameType.Mission)
        {
            AppManager.Instance.LoadScene(isCampaign ? SceneNames.Campaign : SceneNames.ChallengeMap);
        }
        else
        {
            // The screen may be left before the end of the match has been played.
            UpdateUIForPlayer(View.ActivePlayer);
            SlideInHUD();
        }
    }

    void OnMatchStateChange()
    {
        var online = BCConfig.Instance;
        UpdateUndoButton();
        switch (BoxMenuState)
        {
            // The menu was opened during a save, when the turn could not be ended.
            case HXBoxMenuState.Back when View.AcceptsCommands && View.MayEndTurn:
                BoxMenuStateChange(HXBoxMenuState.EndTurn);
                break;
            // A refused turn has an alert of its own; one that is only held up is kept to be sent again.
            case HXBoxMenuState.EndingTurn when online.EndTurnState == HXEndTurnState.Failure:
                Layout.BoxButton.ShowSaveResult(
                    succeeded: false, online.SubmissionRefused ? "" : Controls.BoxMenuButton.KeptNote);
                break;
            case HXBoxMenuState.EndingTurn when online is { EndTurnState: HXEndTurnState.Success, TurnEnded: true }:
                Layout.BoxButton.ShowSaveResult(succeeded: true, Controls.BoxMenuButton.SentNote);
                break;

            // An earlier save of the turn has arrived, but its end has not.
            case HXBoxMenuState.EndingTurn:
                StartTurnSave();
                break;
        }
    }
}
