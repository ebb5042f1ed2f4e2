using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.EndOfGame;
using Hexfront.BattleHud.PowerOverlay;
using Hexfront.Model.Records;
using SkiaSharp;

namespace Hexfront.BattleHud;

/// <summary>All that is shown and pressed over the map. Its panels bind to the battle's state; it plays the
/// battle's announcements.</summary>
public sealed class HXGamePlayerView : Node, IBattleHud
{
    const float BannerHoldSeconds = 0.75f;
    const float LossHoldSeconds = 3;
    const float ReturnSeconds = 0.3f;

    public IEnumerable<SKRect> Covers => HudLayout.CoversOn(WidgetOverlay.Of(Host));

    IBattleRequests View { get => field ?? throw NotSetUp(); set; }

    HudLayout Layout { get => field ?? throw NotSetUp(); set; }

    BattleState State => View.State;

    string PlaceAndDay => $"{View.TileMap.MapName}: DAY {View.Game.Day}";

    public void SetupGameHUD(IBattleRequests view) => (View, Layout) = (view, Add(new HudLayout(view)));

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
        Layout.Menu.FadeOutCanvasGroup(0);
        Add(new PowerAnimation(power, player.Color, cleared: () => Layout.Menu.FadeInCanvasGroup(ReturnSeconds)));
    }

    public void EnterEndGame(HXPlayer player)
    {
        if (player.GameOutcome == HXPlayerGameOutcome.Won)
        {
            State.Presence.Value = HudPresence.None;
            OfferWayOut();
            var report = MatchReport.Of(View.Game, player, View.TileMap.MapName, View.Mission);
            Add(new EndGameScreen(report, ExitEndGame));
        }
        else
        {
            // A match that is opened when it is over has no turn whose start would bring the controls in.
            State.SlideIn();
            if (!player.IsActive)
            {
                ShowPlayerLostAnimation(player);
            }
        }
    }

    public void ShowReplayAlert() => Layout.Replay.Ask();

    static InvalidOperationException NotSetUp() => new($"{nameof(SetupGameHUD)} must be called first.");

    /// <summary>A unit that is being inspected as the match ends hides the button that leads to the menu.</summary>
    void OfferWayOut() => State.OffersMenu.Value = true;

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
            State.ShowTurn(View, View.ActivePlayer);
            State.SlideIn();
        }
    }
}
