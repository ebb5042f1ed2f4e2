/*
 * Composes the victory picture and sets its motion going. The constructor stacks the title, the
 * picture and the map's line over turning light in the army's colour, and fits their sizes to
 * landscape or portrait. The title and the wreath start at no size and pop up together, while
 * Banner makes each banner with an endless sway of its own.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Dialogue;
using Hexfront.Dialogue.Script;
using Hexfront.Ui;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>The army's leader cheering between laurels and banners, over the winner's name on a ribbon.</summary>
sealed class VictoryTableau : Widget
{
    const float SwaySeconds = 1.6f;
    const float SwayDegrees = 2.5f;
    const float PopDelay = 0.3f;
    const float PopSeconds = 0.55f;

    public VictoryTableau(MatchReport report)
    {
        var army = report.Winner.Color;
        var title = new Label("VICTORY!", Theme.Title.In(Theme.Gold)) { Scale = 0 };
        var leader = Speaker.Of(army).CreateFigure(HXCharacterAnimation.Happy).Sized(464, 464 * Speaker.Tallness);
        var name = new Label(report.Winner.Name.ToUpperInvariant(), Theme.Title.Sized(56));
        var ribbon = new Image(Host.Art.Atlas("fanfare", $"{army}")["Ribbon"])
        {
            name.Named("EndGamePlayerNameText").Margined((100, 12, 100, 52)),
        };
        var place = new Label(
            $"{report.MapName.ToUpperInvariant()} DAY: {report.Game.Day}",
            Theme.Heading.Sized(40).OnDark().Outlined()).Named("EndGameMapDayText");
        // With its pivot at the bottom centre, the wreath grows upwards from its foot.
        var wreath = new Image(Host.Art.Atlas("story")["Laurel"]) { Pivot = new Vector2(0.5f, 1), Scale = 0 };
        var picture = new Widget
        {
            wreath.Wide(660).At(Anchor.Bottom, (0, 0, 0, 70)),
            Banner(army, side: -1),
            Banner(army, side: 1),
            leader.At(Anchor.Bottom, (0, 0, 0, 110)),
            ribbon.Sized(760, 160).At(Anchor.Bottom),
        };

        var column = new Column(Theme.SmallGap) { title, picture, place.AtMost(height: 104) };
        this.Holding(new LightRays(HXUtility.GetColorForPlayerColor(army)).Sized(1400), column.At(Anchor.Across));
        // Landscape fixes the width and leaves the height open; portrait does the reverse, as the
        // page then stacks its parts.
        this.Responsive((_, landscape) =>
        {
            (Width, Height) = landscape ? (800, null) : ((float?)null, (float?)760);
            title.Style = title.Style.Sized(landscape ? 160 : 104);
            picture.Height = landscape ? 704 : 560;
        });
        // The pop starts at 0.3 seconds, just before the screen's drop of 0.35 ends, and
        // overshoots full size before it settles.
        this.Tween().Delay(PopDelay)
            .Scale(title, 1, PopSeconds, Ease.OutBack)
            .Join().Scale(wreath, 1, PopSeconds, Ease.OutBack);
    }

    /// <summary>
    /// The side is -1 for left and 1 for right. It also sets the sign of the tilt, so the two
    /// banners sway as mirror images.
    /// </summary>
    Image Banner(HXPlayerColor army, float side)
    {
        // The pivot at the top centre makes the banner swing as if hung there.
        var banner = new Image(SpriteAtlasManager.Instance.UISprites[$"TurnBanner_{army}"])
        {
            Pivot = new Vector2(0.5f, 0),
            Rotation = side * SwayDegrees,
        };
        // The second turn ends at the angle the banner was made with, so the loop of 3.2 seconds
        // repeats without a jump.
        this.Tween()
            .Rotate(banner, -side * SwayDegrees, SwaySeconds, Ease.InOutSine)
            .Rotate(banner, side * SwayDegrees, SwaySeconds, Ease.InOutSine)
            .Loop();
        return banner.Sized(200, 242).At(side < 0 ? Anchor.TopLeft : Anchor.TopRight);
    }
}
