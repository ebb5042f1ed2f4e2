using System.Numerics;
using Hexfront.Engine.Text;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>A text. It is plain unless <see cref="Markup"/> is set, and shrinks when its room is too small.</summary>
public class Label : Widget
{
    public Label(string text, TextStyle style) => Block = Own(new TextBlock(text, style));

    public string Text
    {
        get => Block.Text;
        set
        {
            if (Block.Text != value)
            {
                InvalidateLayout();
            }

            Block.Text = value;
        }
    }

    public TextStyle Style
    {
        get => Block.Style;
        set
        {
            if (Block.Style != value)
            {
                InvalidateLayout();
            }

            Block.Style = value;
        }
    }

    public SKColor Color
    {
        get => Style.Color;
        set => Block.Style = value == Color ? Style : Style.In(value);
    }

    public bool Markup
    {
        get => Block.Markup;
        set
        {
            Block.Markup = value;
            InvalidateLayout();
        }
    }

    /// <summary>For revealing the text letter by letter, and for how it has been fitted.</summary>
    public TextBlock Block { get; }

    protected override Vector2 MeasureContent(Vector2 room) => Block.Measure(room.X);

    protected override void Draw(Painter painter) => painter.Text(Block, Padding.Inside(Rect));
}
