/*
 * Paints a rounded plate with the sector's name and a round badge at its left end, on which a
 * child sprite lies as the icon. The name is fixed at construction, while Show sets the icon, the
 * badge's colour and the look of plate and text. Paint only reads those fields, and both colours
 * are transparent until Show has run.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Campaign;

/// <summary>The plate on an island's cliff, with the sector's name and its emblem or a lock.</summary>
sealed class SectorSign : CanvasNode
{
    const float BadgeRadius = 38;
    const float Edge = 5;

    static readonly SKRect Plate = new(-160, -30, 176, 30);
    static readonly Vector2 BadgeCenter = new(-144, 0);

    readonly TextBlock caption;
    readonly SpriteNode icon = new() { SortingOrder = MapOrder.SignIcon, Scale = new Vector2(0.72f) };
    SKColor badgeColor;
    SKColor plateColor;

    public SectorSign(string name)
    {
        caption = Own(new TextBlock(name.ToUpperInvariant(), Theme.Subheading.Sized(36).Centered()));
        SortingOrder = MapOrder.Sign;
        // BadgeCenter is in art units but a node's position is in tiles, hence the division.
        Add(icon).Position = BadgeCenter / Sprite.UnitsPerTile;
    }

    /// <summary>
    /// Leaves room for what sticks out of the plate: the badge's rim reaches x -187 and y ±43, the
    /// bounds -198 and ±68.
    /// </summary>
    protected override WorldRect LocalBounds { get; } =
        WorldRect.FromArt(SKRect.Inflate(Plate, BadgeRadius, BadgeRadius));

    public void Show(string iconName, SKColor color, bool isLit)
    {
        (icon.Sprite, badgeColor) = (SpriteAtlasManager.Instance.UISprites[iconName], color);
        plateColor = isLit ? Theme.Paper : Theme.SpaceLight;
        caption.Style = caption.Style.In(isLit ? Theme.Ink : Theme.Lilac);
    }

    protected override void Paint(SKCanvas canvas, SKPaint paint)
    {
        UseArtUnits(canvas);
        // Recolours and returns the one shared paint, so each result must be drawn with before the
        // next call.
        SKPaint In(SKColor color)
        {
            paint.Color = color;
            return paint;
        }

        // Half the height of 60 gives fully round ends of radius 30; the outline's 35 keeps the
        // rim even.
        var corner = Plate.Height / 2;
        canvas.DrawRoundRect(SKRect.Inflate(Plate, Edge, Edge), corner + Edge, corner + Edge, In(Theme.Ink));
        canvas.DrawRoundRect(Plate, corner, corner, In(plateColor));
        canvas.DrawCircle(BadgeCenter.X, BadgeCenter.Y, BadgeRadius + Edge, In(Theme.Ink));
        canvas.DrawCircle(BadgeCenter.X, BadgeCenter.Y, BadgeRadius, In(badgeColor));
        var textStart = BadgeCenter.X + BadgeRadius + Theme.Gap;
        caption.Draw(canvas, Plate with { Left = textStart, Right = Plate.Right - Theme.Gap });
    }
}
