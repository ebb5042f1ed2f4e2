/*
 * Lays out a card with a picture, heading, blurb and page dots between two arrow keys. The keys
 * only report a step through the turn callback; the owner works out the new index and hands it
 * back through Show, which fills in everything that differs between categories. Two tweens act on
 * the picture, one rocking it without end and one popping it up at each Show, and they don't clash
 * because one rotates and the other scales.
 */
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Frontend.Challenges;

/// <summary>The illustrated heading of the challenge screen, between the keys that turn to another category.</summary>
sealed class CategoryBanner : Row
{
    const float PopSeconds = 0.4f;
    const float RockDegrees = 3;
    const float RockSeconds = 1.4f;

    readonly Card card = new();
    readonly Image picture = new();
    readonly Label heading = new("", Theme.Title.Left()) { Name = "MapCategoryHeader" };
    readonly Label blurb = new("", Theme.Body.OnDark() with { Font = Theme.BoldFont, LineHeight = 1.1f });
    readonly PageDots dots;
    /// <summary>
    /// The latest pop, kept so that Show can stop it before starting another.
    /// </summary>
    Tween? pop;

    /// <param name="turn">Is given -1 for the category to the left, and 1 for the one to the right.</param>
    public CategoryBanner(Action<int> turn) : base(Theme.Gap)
    {
        var isCompact = AppManager.Instance.IsMobilePlatform;
        // One dot for each shelf, so the index given to Show also serves as the current dot.
        dots = new PageDots(
            ChallengeShelf.All.Count, HXUtility.GetGameColor(GameColor.White), Theme.Ink.Faded(0.55f));
        heading.Style = heading.Style.Sized(isCompact ? 44 : 72);
        blurb.Style = blurb.Style.Sized(isCompact ? 24 : 28);
        var rays = new Widget { new LightRays(LightRays.Pale).Sized(900) }.At(Anchor.LeftEdge);
        var pictureWidth = isCompact ? 160 : 260;
        card.Padding = (Theme.Outline, Theme.Outline, Theme.Outline, Theme.Outline + Slab.Depth);
        card.Content = new Widget
        {
            new Widget { rays.Wide(pictureWidth + 2 * Theme.Gap) }
                .With(clip => (clip.Clips, clip.Radius) = (true, Theme.Radius)),
            new Row(Theme.Gap) { picture.Wide(pictureWidth), new Column { heading, blurb }.At(Anchor.Across).Growing() }
                .Padded((Theme.Gap, 0)),
            dots.At(Anchor.TopRight, Theme.Gap),
        };

        var arrowSide = isCompact ? Theme.FieldHeight : Theme.ButtonHeight;
        this.Tall(isCompact ? 136 : 192).Holding(
            new IconButton("Icon_Left", () => turn(-1), side: arrowSide).Named("LeftCategoryButton"),
            card.Growing(),
            new IconButton("Icon_Right", () => turn(1), side: arrowSide).Named("RightCategoryButton"));
        // Starting at -3 degrees, where the loop also ends, lets it repeat without a jump; one
        // swing there and back takes 2.8 seconds.
        picture.Rotation = -RockDegrees;
        this.Tween()
            .Rotate(picture, RockDegrees, RockSeconds, Ease.InOutSine)
            .Rotate(picture, -RockDegrees, RockSeconds, Ease.InOutSine)
            .Loop();
    }

    /// <summary>
    /// The index must lie within ChallengeShelf.All; the caller does the wrapping round.
    /// </summary>
    public void Show(int index)
    {
        var shelf = ChallengeShelf.All[index];
        (dots.Current, card.Color, heading.Text, blurb.Text) = (index, shelf.Color, $"{shelf.Category}", shelf.Blurb);
        (picture.Sprite, picture.Scale) = (Host.Art.Atlas("story")[$"Challenge_{shelf.Category}"], 0.5f);
        // When categories are turned quickly, the former pop may still be running and would fight
        // the new one over the picture's scale.
        pop?.Stop();
        // Grows from the 0.5 set above to full size, overshooting a little before it settles.
        pop = this.Tween().Scale(picture, 1, PopSeconds, Ease.OutBack);
    }
}
