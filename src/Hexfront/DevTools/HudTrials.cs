/*
 * Plays three HUD animations on demand, each started by an action in the list. The slide reuses
 * two hidden cards that stand in for the banner and the info box, while the power and turn banner
 * trials add a new child on each run.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.BattleHud.PowerOverlay;
using Hexfront.Ui;

namespace Hexfront.DevTools;

/// <summary>Trials of the battle's animations, played on stand-ins for its controls.</summary>
sealed class HudTrials : Widget
{
    const float SlideSeconds = 0.3f;
    const float InfoBoxDelay = 1.2f;
    const float BannerRestSeconds = 0.42f;
    const float PowerDelay = 2.5f;

    readonly Widget banner = StandIn("Banner", Anchor.Top);
    readonly Widget infoBox = StandIn("InfoBox", Anchor.BottomRight);

    public HudTrials() : base("GameHUD") => this.Holding(banner, infoBox);

    public IEnumerable<Action> Trials => [TestPowerAnimation, SlideHUD, TurnBannerAnimation];

    static Card StandIn(string name, Anchor anchor) =>
        new Card { new Label(name, Theme.Subheading) }.At(anchor).Named(name).Hidden();

    void TestPowerAnimation() =>
        After(PowerDelay, () => Add(new PowerAnimation(new HXPower(HXPowerType.Chaos), HXPlayerColor.Red)));

    void SlideHUD()
    {
        // One overlay height puts the banner above the screen and the box below it. Setting the
        // offsets here also lets the trial be repeated after the cards have come to rest.
        var away = new Vector2(0, Overlay.Size.Y);
        (banner.Active, banner.Offset, infoBox.Active, infoBox.Offset) = (true, -away, true, away);
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_MENU_SLIDE_IN);
        this.Tween()
            .Move(banner, new Vector2(0, 50), SlideSeconds)
            .At(InfoBoxDelay).Move(infoBox, new Vector2(-40), SlideSeconds, Ease.InQuint);
    }

    void TurnBannerAnimation()
    {
        var sprite = SpriteAtlasManager.Instance.UISprites["TurnBanner_Red"];
        var flag = Add(new Image(sprite).At(Anchor.Top).Named("TurnBannerRed"));
        var (height, screen) = (flag.Measure(Size).Y, Overlay.Size.Y);
        // Offsets count down from the top edge. With a screen of 1000 and a flag of 200, it starts
        // at -200, rests centred at 400 and leaves at 1200, where it is destroyed.
        flag.Offset = new Vector2(0, -height);
        flag.Tween()
            .Move(flag, new Vector2(0, (screen - height) / 2), SlideSeconds)
            .Delay(BannerRestSeconds)
            .Move(flag, new Vector2(0, screen + height), SlideSeconds)
            .Call(flag.Destroy);
    }
}
