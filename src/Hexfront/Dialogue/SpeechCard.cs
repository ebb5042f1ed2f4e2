/*
 * Draws the paper under a spoken line and holds the text, the name tab and the arrow. For each
 * line DialogBox calls ColorDialogBox, then FlashBorder, then starts the text; colouring has to
 * precede the flash, because it stops a running one and darkens the border. The arrow follows the
 * animator's state every frame, so the card need not be told when a line is complete.
 */
using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Dialogue;

/// <summary>The paper that a line is written on, with the speaker's name on a tab and an arrow to go on.</summary>
sealed class SpeechCard : Widget
{
    const float TabHeight = 72;
    const float Corner = 32;
    const float BorderInset = 12;
    const float BorderWidth = 6;
    const float BorderFlashSeconds = 1;
    const float PulseSeconds = 2;
    const float BobSeconds = 0.4f;

    /// <summary>How much ink goes into a speaker's colour, so that even the palest can be read on paper.</summary>
    const float InkShare = 0.68f;

    readonly Label characterName = new("", Theme.Title.Sized(44)) { Name = "CharacterName" };
    readonly Icon emblem = new(null, 44);
    readonly Icon light = new("Icon_Dot", 32);
    readonly Icon arrow = new("Icon_Play", 40) { Rotation = 90, Anchor = Anchor.BottomRight, Margin = (28, 32) };
    readonly Card tab;
    SKColor color;
    float borderOpacity;
    Tween? flash;

    public SpeechCard(float textSize)
    {
        TextAnimator = Add(new TextAnimator(Theme.Body.Sized(textSize) with { Font = Theme.BoldFont }))
            .Named("DialogText")
            .Margined((56, 40, 72, 32));
        Add(arrow);
        // The top margin is -72 × 0.7 = -50.4, so the tab rises that far above the card and
        // overlaps it with the rest. In portrait it moves to the right, as the speaker stands
        // above the card's left.
        tab = Add(new Card { Content = new Row(12) { emblem, characterName, light } })
            .Padded((20, Theme.Outline, Theme.Gap, Theme.Outline + Slab.Depth))
            .Tall(TabHeight + Slab.Depth)
            .Margined((40, -TabHeight * 0.7f, 40, 0))
            .Responsive((card, landscape) => card.Anchor = landscape ? Anchor.TopLeft : Anchor.TopRight);

        // Both loops run on while the card is hidden. The light takes 4 seconds to dim to half and
        // return.
        this.Tween().Fade(light, 0.5f, PulseSeconds).Fade(light, 1, PulseSeconds).Loop();
        this.Tween()
            .Move(arrow, new Vector2(0, -Theme.SmallGap), BobSeconds, Ease.InOutSine)
            .Move(arrow, Vector2.Zero, BobSeconds, Ease.InOutSine)
            .Loop();
    }

    public TextAnimator TextAnimator { get; }

    /// <summary>Takes on a speaker's name and colour, with the border dark.</summary>
    public void ColorDialogBox(Speaker speaker)
    {
        // A flash still running would go on writing borderOpacity after it is set to 0 below.
        flash?.Stop();
        (color, borderOpacity) = (speaker.Color, 0);
        (tab.Color, arrow.Tint, light.Tint) = (color, color, color.MixedWith(SKColors.White, 0.7f));
        (characterName.Text, emblem.SpriteName) = (speaker.Name, $"TeamIcon{speaker.Army}");
        TextAnimator.Color = color.MixedWith(Theme.Ink, InkShare);
    }

    /// <summary>
    /// OutElastic overshoots 1 on its way, so the opacity is capped. The border then stays lit
    /// until the next ColorDialogBox.
    /// </summary>
    public void FlashBorder() =>
        flash = this.Tween().Over(BorderFlashSeconds, share => borderOpacity = Math.Min(share, 1), Ease.OutElastic);

    protected override void LateUpdate(float deltaTime) => arrow.Opacity = TextAnimator.LineCompleted ? 1 : 0;

    protected override void Draw(Painter painter)
    {
        var top = painter.DrawSlab(Rect, Theme.Paper, Theme.PaperEdge, Theme.Ink, Corner);
        var border = SKRect.Inflate(top, -BorderInset, -BorderInset);
        // The radius shrinks with the inset, 32 - 12 = 20, so the border's corners run parallel to
        // the paper's.
        painter.Frame(border, color.Faded(borderOpacity), BorderWidth, Corner - BorderInset);
    }
}
