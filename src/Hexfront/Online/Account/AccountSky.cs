using System.Numerics;
using Hexfront.Board;
using Hexfront.Frontend;
using SkiaSharp;

namespace Hexfront.Online.Account;

/// <summary>The night sky of the account view, whose backdrop hides the menu's own sky.</summary>
sealed class AccountSky : Widget
{
    const int Stars = 70;
    const float LargestStar = 15;

    /// <summary>Places run from 0 to 1 across the view; a size is the share of the view's longer side.</summary>
    static readonly (string Sprite, Vector2 Place, float Size)[] Scenery =
    [
        ("Nebula1", new(0.25f, 0.75f), 0.75f),
        ("Nebula2", new(0.78f, 0.2f), 0.75f),
        ("IcePlanet", new(0.18f, 0.08f), 0.045f),
        ("HexMoon", new(0.975f, 0.05f), 0.08f),
    ];

    protected override void Draw(Painter painter)
    {
        var atlas = Host.Art.Atlas(StarBackground.Atlas);
        foreach (var (sprite, place, size) in Scenery)
        {
            DrawAround(painter, atlas[sprite], place * Size, size * Math.Max(Size.X, Size.Y) / 2);
        }

        for (var i = 0; i < Stars; i++)
        {
            var center = Size / 2 + new Scatter(i, 0).Offset(0.5f) * Size;
            var reach = LargestStar / (1 + i % 4) * (0.8f + 0.2f * MathF.Sin((float)Host.Time * 1.5f + i));
            DrawAround(painter, atlas["Sparkle"], center, reach);
        }
    }

    static void DrawAround(Painter painter, Sprite sprite, Vector2 center, float reach) =>
        painter.Sprite(sprite, SKRect.Create(center.X - reach, center.Y - reach, 2 * reach, 2 * reach));
}
