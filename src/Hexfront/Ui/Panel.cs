using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A card under a coloured band that bears its title.</summary>
public class Panel : Card
{
    const float BandHeight = 88;

    public Panel(string title, Widget body)
    {
        Padding = (Theme.Outline, Theme.Outline, Theme.Outline, Theme.Outline + Slab.Depth);
        Title = new Label(title, Theme.Title.Sized(44)).Padded((Theme.LargeGap, 0)).Tall(BandHeight);
        Body = new Widget { body }.Padded(Theme.LargeGap).Growing();
        Content = new Column { Title, Body };
    }

    public Label Title { get; }

    /// <summary>Holds the body; change its padding to let the body reach the edges.</summary>
    public Widget Body { get; }

    public SKColor Accent { get; set; } = Theme.Violet;

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        var band = Padding.Inside(Rect) with { Bottom = Padding.Top + BandHeight };
        painter.Canvas.Save();
        painter.Clip(band);
        painter.Box(band with { Bottom = band.Bottom + Radius }, Accent, Radius);
        painter.Canvas.Restore();
        painter.Box(SKRect.Create(band.Left, band.Bottom - 1, band.Width, Theme.Outline), Theme.Ink);
    }
}
