/*
 * Builds the whole credits page in its constructor and starts one tween that reveals it part by
 * part. AppManager makes it in ShowCredits and destroys it in HideCredits. The back button stands
 * outside both the column and the tween, so it is there from the start, even during the start
 * delay.
 */
using Hexfront.Ui;

namespace Hexfront.App;

/// <summary>The credits overlay, whose parts fade in one after another. Its animation ends with it.</summary>
sealed class Credits : Canvas
{
    const float FadeSeconds = 3.5f;
    const float PauseSeconds = 0.1f;
    const float PopSeconds = 0.4f;
    const float RockSeconds = 0.8f;
    const float RockDegrees = 14;

    static readonly (string Role, string Names)[] Roll =
    [
        ("DESIGN, CODE, ART AND MUSIC", "The Hexfront team"),
        ("TYPEFACES", "Lilita One and Nunito"),
        ("BUILT WITH", ".NET, SDL, Skia and HarfBuzz"),
        ("INSTRUMENTS", "The Fluid General MIDI sound font"),
    ];

    public Credits(float startDelay, Action leave) : base(Layers.Credits)
    {
        var thankYou = new Label("THANK YOU FOR PLAYING!", Theme.Title.Sized(80)) { Name = "CreditsThankYou" };
        var emoji = new Image(Host.Art.Atlas("frame")["Heart"]) { Name = "CreditsEmoji", Scale = 0 };
        var illustration = new CurtainCall().Named("CreditsIllustration");
        var text = new Column(24).Holding(Roll.Select(RollEntry)).Named("CreditsText").At(Anchor.Center);
        var logo = new Image(SpriteAtlasManager.Instance.LogoSprites["Logo"]).Named("CreditsLogo").AtMost(height: 128);
        var back = new Button("BACK", leave, icon: "Icon_Back").Named("CreditsBackButton");

        // The scene's own backdrop shows through, but must not be clicked.
        BlocksPointer = true;
        // In portrait the back button moves to the bottom centre, so the page's last margin grows
        // from 32 to 160 there.
        Add(new Column(Theme.LargeGap)
        {
            new Row(24) { thankYou, emoji }.At(Anchor.Center),
            new Row(64) { illustration, text }.TurningInPortrait().At(Anchor.Center),
            logo,
        }).At(Anchor.Center).Responsive((page, landscape) => page.Margin = (48, 32, 48, landscape ? 32 : 160));
        Add(back).Responsive((_, landscape) => back.At(landscape ? Anchor.BottomLeft : Anchor.Bottom, 48));

        // The steps run in sequence: four fades of 3.5 s and three pauses of 0.1 s bring the heart
        // 14.3 s after the start delay.
        var show = this.Tween().Delay(startDelay);
        foreach (var part in (Widget[])[thankYou, illustration, text, logo])
        {
            // Hidden here, not when its turn comes, or the part would show during the delay and
            // the earlier fades. The heart is hidden by its scale of 0 instead.
            part.Opacity = 0;
            show.Fade(part, 1, FadeSeconds, part == thankYou ? Ease.Linear : Tween.DefaultEase)
                .Delay(part == logo ? 0 : PauseSeconds);
        }

        // The rocking is a tween of its own, begun once the heart has popped, so that Loop repeats
        // only the two rotations, 1.6 s a round, and not the fades.
        show.Scale(emoji, 1, PopSeconds, Ease.OutBack)
            .Call(() => this.Tween().Rotate(emoji, RockDegrees, RockSeconds).Rotate(emoji, 0, RockSeconds).Loop());
    }

    static Column RollEntry((string Role, string Names) entry) => new()
    {
        new Label(entry.Role, Theme.Subheading.Sized(26).Centered().In(Theme.Gold)),
        new Label(entry.Names, Theme.Strong.Sized(34).Centered().OnDark()),
    };
}
