/*
 * Paints a sheet worked out at each draw from the first drawer's place, and stretches it past the
 * screen's edges so that only its inner border shows.
 */
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>Paper behind the first drawer while it has no frame, reaching to the nearest edges of the screen.</summary>
sealed class DrawerBackground(List<MenuDrawer> drawers) : Widget
{
    const float Corner = 40;

    protected override void Draw(Painter painter)
    {
        // Nothing is drawn when the list is empty, or when the first drawer is framed or has no
        // container.
        if (drawers is not [{ IsFramed: false, Container: { } group } drawer, ..])
        {
            return;
        }

        var corner = group.Position + drawer.Position;
        var sheet = SKRect.Create(corner.X, corner.Y, drawer.Size.X, drawer.Size.Y);
        var beyond = SKRect.Inflate(Rect, Corner, Corner);
        // A drawer with a width is a side strip: in the right half its left edge stays, and the
        // other three run 40 units beyond the screen. Without a width it is a band along the top
        // or bottom.
        sheet = (drawer.Width, sheet.MidX > Rect.MidX, sheet.MidY > Rect.MidY) switch
        {
            (not null, true, _) => beyond with { Left = sheet.Left },
            (not null, false, _) => beyond with { Right = sheet.Right },
            (null, _, true) => SKRect.Inflate(Rect with { Top = sheet.Top, Bottom = beyond.Bottom }, Theme.Outline, 0),
            (null, _, false) => SKRect.Inflate(Rect with { Top = beyond.Top, Bottom = sheet.Bottom }, Theme.Outline, 0),
        };
        painter.Box(sheet, Theme.Paper, Corner);
        painter.Frame(SKRect.Inflate(sheet, 1, 1), Theme.Ink, Theme.Outline + 1, Corner);
    }
}
