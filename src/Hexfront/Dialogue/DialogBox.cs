/*
 * Shows a conversation as a dimmed backdrop, a speaker's stage and a speech card, inside one
 * control that passes taps to its owner. DialogManager calls Prepare, Open, Say for each line,
 * Close and then Hide, which resets the box for the next conversation. Opening and closing share
 * one tween for the card's scale and the backdrop's dimness, so starting either stops the other.
 * The box does not judge whether a line is finished; its owner asks the TextAnimator.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Dialogue.Script;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Dialogue;

/// <summary>
/// What a conversation looks like: the speaker beside its words, or above them in portrait. While it is up, the whole
/// screen is its one button.
/// </summary>
sealed class DialogBox : Canvas
{
    public const float Seconds = 0.6f;

    /// <summary>From the opening to the first line, and from the last tap to the end.</summary>
    public const float QuickSeconds = Seconds * 0.8f;

    /// <summary>
    /// 0.36 seconds, less than the 0.48 of QuickSeconds, so the backdrop has cleared by the time
    /// Hide follows Close.
    /// </summary>
    const float BackdropSeconds = Seconds * 0.6f;
    const float BackdropOpacity = 0.8f;
    const float Edge = 24;

    static readonly Proportions Desktop = new(TextSize: 42, StageSide: 520, CardHeight: 256, UprightCardHeight: 320);
    static readonly Proportions Phone = new(TextSize: 32, StageSide: 340, CardHeight: 208, UprightCardHeight: 272);

    readonly Proportions sizes = AppManager.Instance.IsMobilePlatform ? Phone : Desktop;
    readonly Widget content;
    readonly SpeakerStage stage = new() { Anchor = Anchor.BottomLeft };
    readonly SpeechCard card;
    /// <summary>
    /// Kept from Prepare until Open, since the conversation's delay lies between them.
    /// </summary>
    Speaker firstSpeaker = Speaker.All[0];
    Tween? move;
    float dimness;

    public DialogBox(Action tapped) : base(Layers.Dialogue)
    {
        card = new SpeechCard(sizes.TextSize) { Anchor = Anchor.BottomEdge, Scale = 0 };
        content = new Widget { stage, card }.AtMost(width: 1760);
        Add(new Control(tapped) { new Painting(DrawBackdrop), content }.Named("Dialogue"));
        this.Responsive((_, landscape) => Adapt(landscape)).Hidden();
    }

    public TextAnimator TextAnimator => card.TextAnimator;

    /// <summary>Takes over the screen, with nothing to see yet.</summary>
    public void Prepare(Speaker speaker)
    {
        (firstSpeaker, Active) = (speaker, true);
        card.ColorDialogBox(speaker);
    }

    /// <summary>
    /// Brings in the first speaker ahead of the words. When Say follows for the same speaker, the
    /// stage changes only the clip.
    /// </summary>
    public void Open(bool showBackground)
    {
        stage.SlideIn(firstSpeaker, HXCharacterAnimation.Idle);
        Animate(scale: 1, Seconds, Ease.OutBack, showBackground ? BackdropOpacity : 0);
    }

    public void Say(Speaker speaker, HXCharacterAnimation mood, string text)
    {
        card.ColorDialogBox(speaker);
        card.FlashBorder();
        stage.SlideIn(speaker, mood);
        TextAnimator.StartDialog(text);
    }

    public void Close()
    {
        stage.SlideOut();
        Animate(scale: 0, QuickSeconds, Ease.InBack, dim: 0);
    }

    /// <summary>
    /// May come in the middle of an animation, so the tween is stopped first; otherwise it would go
    /// on writing scale and dimness after the reset. The card is left at scale 0, from which Open
    /// makes it grow.
    /// </summary>
    public void Hide()
    {
        move?.Stop();
        stage.Clear();
        TextAnimator.ClearDialogText();
        (Active, card.Scale, dimness) = (false, 0, 0);
    }

    /// <summary>
    /// Set every frame, so it follows changes of the insets. The bottom one is dropped to let the
    /// content reach the screen's lower edge.
    /// </summary>
    protected override void Update(float deltaTime) => content.Margin = Overlay.SafeInsets with { Bottom = 0 };

    void Animate(float scale, float seconds, Ease ease, float dim)
    {
        move?.Stop();
        move = this.Tween()
            .Scale(card, scale, seconds, ease)
            .Join().To(() => dimness, value => dimness = value, dim, BackdropSeconds);
    }

    /// <summary>
    /// In landscape the card starts beside the stage, overlapping it by one gap. In portrait the
    /// stage stands on the card: on the desktop the card is 320 high with 48 below it, so the
    /// stage's bottom margin is 368 less the outline, which the two share.
    /// </summary>
    void Adapt(bool landscape)
    {
        var side = sizes.StageSide;
        var (height, bottom) = landscape ? (sizes.CardHeight, Edge + Theme.Gap) : (sizes.UprightCardHeight, 2 * Edge);
        card.Tall(height).Margined((landscape ? side - Theme.Gap : Edge, 0, Edge, bottom));
        card.Pivot = landscape ? new Vector2(0, 0.5f) : new Vector2(0.25f, 0);
        stage.Sized(side, side * Speaker.Tallness)
            .Margined(landscape ? 0 : (Edge, 0, 0, bottom + height - Theme.Outline));
    }

    void DrawBackdrop(Painter painter, SKRect rect)
    {
        if (dimness <= 0)
        {
            return;
        }

        painter.Fade(dimness);
        painter.Sprite(Host.Art.Atlas("story")["Dusk"], rect);
    }

    sealed record Proportions(float TextSize, float StageSide, float CardHeight, float UprightCardHeight);
}
