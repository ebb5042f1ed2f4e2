/*
 * Shows a card of instructions and a hand that mimes the drag. The scene calls ShowDrag once the
 * manual is gone, PutHandAway when dragging starts and Dismiss at the install.
 */
using Hexfront.Ui;

namespace Hexfront.Frontend.Intro;

/// <summary>Says what the intro waits for, and acts it out.</summary>
sealed class IntroHint : Widget
{
    const float FadeSeconds = 0.3f;

    readonly Label words = new("Click the manual to put it aside", Theme.Subheading.Sized(44).Centered());
    readonly PointingHand hand = new() { Active = false };

    public IntroHint()
    {
        // The hint shares the artboard with the cartridge and must not catch its drags.
        Interactive = false;
        var card = new Card { Content = words }.Padded((40, Theme.Gap, 40, Theme.Gap + Slab.Depth));
        card.At(Anchor.Bottom).Responsive((_, landscape) => card.Margin = (0, 0, landscape ? 360 : 0, 32));
        this.Holding(card, hand);
    }

    public void ShowDrag(Widget cart, Widget slot)
    {
        (words.Text, hand.Active) = ("Drag the cartridge into the slot", true);
        hand.Drag(cart, slot);
    }

    /// <summary>
    /// Runs on every update while the cartridge is near, so it does no more than set the text.
    /// </summary>
    public void ShowNearMiss() => words.Text = "Nearly! Line it up with the slot";

    public void PutHandAway() => hand.Active = false;

    public void Dismiss() => this.Tween().Fade(this, 0, FadeSeconds);
}
