/*
 * Draws a pressable slab whose colours are picked at each draw from whether the button is enabled
 * and selected. The constructor puts an icon and a caption into one stack, and Form then sizes
 * them together. Draw lays down the face, and recolours the icon and caption only when the chosen
 * style is not the one last applied. IconButton is the same key with an empty caption and a square
 * form.
 */
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A chunky key with a caption, an icon or both. It is named after its caption.</summary>
public class Button : HXButton
{
    const float PressDepth = 6;
    const float GlossOpacity = 0.16f;

    readonly Stack content;
    ButtonStyle? applied;

    public Button(string text, Action? clicked = null, ButtonStyle? style = null, string? icon = null) : base(clicked)
    {
        Style = style ?? Theme.Plain;
        Name = text.Length > 0 ? text : icon ?? Name;
        Radius = Theme.Radius;
        Icon = new Icon(icon) { Active = icon is not null };
        Caption = new Label(text, Theme.Subheading.Centered()) { Active = text.Length > 0 };
        content = Add(new Row { Icon, Caption }.At(Anchor.Center));
        // Comes last, since the setter reaches into content, Icon and Caption.
        Form = ButtonForm.Regular;
    }

    public Label Caption { get; }

    public Icon Icon { get; }

    public string Text { get => Caption.Text; set => (Caption.Text, Caption.Active) = (value, value.Length > 0); }

    public ButtonStyle Style { get; set; }

    /// <summary>Worn in place of <see cref="Style"/> while <see cref="HXButton.Selected"/>.</summary>
    public ButtonStyle SelectedStyle { get; set; } = Theme.Primary;

    /// <summary>Sets the height, the padding and the sizes of the caption and icon together.</summary>
    public ButtonForm Form
    {
        get;
        set
        {
            field = value;
            Height = value.Height;
            // The extra bottom padding equals the slab's side, which centres the content on the
            // face and not on the whole key.
            Padding = (value.SidePadding, Theme.Outline, value.SidePadding, Theme.Outline + Slab.Depth);
            (content.Axis, content.Gap) = (value.Axis, value.Axis == Axis.Horizontal ? 12 : Theme.SmallGap);
            Icon.Sized(value.IconSize);
            Caption.Style = Caption.Style with { Size = value.TextSize, Wrap = value.Axis == Axis.Vertical };
        }
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        // Disabled outranks selected, which outranks the button's own style.
        var style = !Enabled ? Theme.Disabled : Selected ? SelectedStyle : Style;
        if (!ReferenceEquals(style, applied))
        {
            Apply(style);
        }

        // 6 while pressed, 3 while disabled, otherwise 0.
        var sink = IsPressed ? PressDepth : Enabled ? 0 : PressDepth / 2;
        var top = painter.DrawSlab(Rect, Tinted(style.Face), Tinted(style.Lip), style.Edge, Radius, sink);
        if (Enabled)
        {
            // The shine covers the face's upper half but at most 40 units, less 5 at the top and
            // sides: a face 100 high gets a strip 35 high.
            var gloss = SKRect.Inflate(top with { Bottom = top.Top + Math.Min(top.Height / 2, 40) }, -5, 0);
            painter.Box(gloss with { Top = gloss.Top + 5 }, SKColors.White.Faded(GlossOpacity), Radius - 5);
        }

        // Moves what is drawn after this, the icon and caption, down with the face.
        painter.Canvas.Translate(0, sink);
    }

    void Apply(ButtonStyle style)
    {
        applied = style;
        Icon.Tint = style.Content;
        var drop = style.Content == SKColors.White ? 0.08f : 0;
        Caption.Block.Style = Caption.Style with { Color = style.Content, OutlineColor = style.Lip, Drop = drop };
    }
}

/// <summary>A square key that shows only an icon, after which it is named.</summary>
public sealed class IconButton : Button
{
    public IconButton(string icon, Action? clicked = null, ButtonStyle? style = null, float side = Theme.ButtonHeight)
        : base("", clicked, style, icon)
    {
        // A side of 100 gives an icon of 55.
        Form = ButtonForm.Regular with { Height = side, IconSize = side * 0.55f, SidePadding = 0 };
        Width = side;
    }
}
