/*
 * Keeps two things apart: IsOn, the logical state that flips at once, and slide, which follows it
 * over a few updates and is all that the switch is drawn from. A click flips IsOn and raises
 * Changed, while code that sets IsOn gets only the movement. Draw paints the card, and DrawSwitch
 * paints the track and knob through the Painting in the row.
 */
using System.Numerics;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A switch with a caption, after which it is named.</summary>
public sealed class Toggle : Control
{
    const float SlideSeconds = 0.12f;

    /// <summary>
    /// Runs from 0 for off to 1 for on, before easing. It begins at the end that matches isOn, so a
    /// new toggle does not animate.
    /// </summary>
    float slide;

    public Toggle(string text, bool isOn = false, Action<bool>? changed = null, string? icon = null)
    {
        (Name, IsOn, Changed, slide) = (text, isOn, changed, isOn ? 1 : 0);
        (MinSize, Padding) = (new Vector2(0, Theme.FieldHeight), (Theme.Gap, Theme.SmallGap));
        Caption = new Label(text, Theme.Subheading.Sized(30) with { Wrap = true });
        Add(new Row(12)
        {
            new Icon(icon, 40, Theme.Ink) { Active = icon is not null },
            Caption.Growing(),
            new Painting(DrawSwitch).Sized(88, 48),
        });
    }

    /// <summary>The player flipped the switch.</summary>
    public event Action<bool>? Changed;

    /// <summary>Setting this moves the switch without raising <see cref="Changed"/>.</summary>
    public bool IsOn { get; set; }

    public Label Caption { get; }

    /// <summary>
    /// An update of 0.03 seconds moves it by 0.25. A flip midway turns back from where the knob is
    /// instead of jumping.
    /// </summary>
    protected override void Update(float deltaTime) =>
        slide = Math.Clamp(slide + (IsOn ? deltaTime : -deltaTime) / SlideSeconds, 0, 1);

    protected override void OnClick()
    {
        // Flipped before the event, so a listener that reads IsOn sees the new value.
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.OnClick();
    }

    protected override void Draw(Painter painter)
    {
        var shade = IsPressed ? 0.7f : IsHovered ? 0.4f : 0;
        painter.Box(Rect, Theme.PaperShade.MixedWith(Theme.PaperEdge, shade), Theme.Radius);
        if (!Enabled)
        {
            painter.Fade(0.4f);
        }
    }

    void DrawSwitch(Painter painter, SKRect rect)
    {
        // In the 88 by 48 switch the radius is 24, so the knob's centre travels from 24 to 64.
        var (radius, along) = (rect.Height / 2, Ease.InOutQuad.At(slide));
        painter.DrawWell(rect, Theme.Plain.Lip.MixedWith(Theme.Green, along), Theme.Ink, radius);
        var knob = new Vector2(float.Lerp(rect.Left + radius, rect.Right - radius, along), rect.MidY);
        painter.Disc(knob, radius, Theme.Ink);
        painter.Disc(knob, radius - Theme.Outline, Theme.Plain.Lip);
        // Smaller by 2 and raised by 2, so it meets the lip disc at the top and leaves 4 units of
        // it showing below.
        painter.Disc(knob - new Vector2(0, 2), radius - Theme.Outline - 2, SKColors.White);
    }
}
