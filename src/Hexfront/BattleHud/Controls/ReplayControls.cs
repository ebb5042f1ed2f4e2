using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Controls;

/// <summary>Asks whether to watch what the other players did, and lets a replay be cut short.</summary>
public sealed class ReplayControls : Widget
{
    const float AlertSeconds = 0.85f;
    const string Question = "New moves have been played. Watch what happened?";

    readonly IBattleRequests view;

    /// <summary>
    /// The layout's own background, in front of the banner and the dock, so that they dim with the map: none of them
    /// answers while the question is up.
    /// </summary>
    readonly SpaceBackdrop backdrop = new() { Active = false, BlocksPointer = false };

    readonly Button skip;
    Tween? fade;

    public ReplayControls(IBattleRequests view)
    {
        this.view = view;
        Add(backdrop);
        skip = Add(new Button("SKIP REPLAY", CutShort, Theme.Dark, "Icon_Skip").Named("SkipReplayButton").Hidden());
        skip.Responsive((_, landscape) => skip.At(landscape ? Anchor.BottomRight : Anchor.Bottom, Theme.LargeGap));
        skip.Sound = SoundEffect.UI_NORMAL;
        view.State.OffersSkip.Listen(this, shown => skip.Active = shown);
    }

    public void Ask()
    {
        var alert = Add(new Widget("ReplayAlert") { BlocksPointer = true });
        var decline = new Button("SKIP", () => Answer(alert, watch: false), icon: "Icon_Skip");
        var accept = new Button("WATCH", () => Answer(alert, watch: true), Theme.Primary, "Icon_Play");
        var card = alert.Add(new Panel("REPLAY", new Column(24)
        {
            new Row(24)
            {
                ArmyBadge.PowerStage(128).Show(view.ActivePlayer.Color, "Icon_Play"),
                new Label(Question, Theme.Body.Sized(30)).Growing(),
            },
            new Row(Theme.Gap) { decline.Named("LeftButton").Growing(), accept.Named("RightButton").Growing() },
        }).Wide(680));

        card.At(Anchor.Center).Scale = 0;
        alert.Tween().Over(AlertSeconds, t => card.Scale = Math.Max(t, 0), Ease.InOutBack);
        FadeBackground(fadeIn: true);
    }

    void Answer(Widget alert, bool watch)
    {
        alert.Destroy();
        FadeBackground(fadeIn: false);

        // Before the replay starts, because one with nothing to show ends at once and hides the button.
        view.State.OffersSkip.Value = watch;
        if (watch)
        {
            view.StartReplay();
        }
        else
        {
            HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_NORMAL);
            view.SkipReplay();
        }
    }

    void FadeBackground(bool fadeIn)
    {
        if (fadeIn && !backdrop.Active)
        {
            (backdrop.Active, backdrop.Opacity) = (true, 0);
        }

        fade?.Stop();
        fade = this.Tween()
            .Fade(backdrop, fadeIn ? HudMetrics.BackdropOpacity : 0, AlertSeconds)
            .Call(() => backdrop.Active = fadeIn);
    }

    void CutShort()
    {
        view.State.OffersSkip.Value = false;
        view.RequestCancelGameEventQueue();
    }
}
