using System.Numerics;

namespace Hexfront.Ui;

/// <summary>
/// A composed picture of 1920 × 1080, or the reverse in portrait, that lies in the middle of its room and shrinks as a
/// whole onto a smaller canvas. Text of <see cref="SmallestText"/> can still be read on a phone.
/// </summary>
public sealed class Artboard : Widget
{
    public const float SmallestText = 32;

    public static readonly Vector2 Landscape = new(1920, 1080);

    public Artboard() => this.Responsive((_, landscape) =>
    {
        (Width, Height) = landscape ? (Landscape.X, Landscape.Y) : (Landscape.Y, Landscape.X);
        Fit();
    });

    /// <summary>The scale at which any artboard is shown.</summary>
    public static float ScaleOn(WidgetOverlay overlay)
    {
        var room = overlay.Size - overlay.SafeInsets.Total;
        var (longer, shorter) = (Math.Max(room.X, room.Y), Math.Min(room.X, room.Y));
        return Math.Min(Math.Min(longer / Landscape.X, shorter / Landscape.Y), 1);
    }

    protected override void LateUpdate(float deltaTime) => Fit();

    void Fit() => (Margin, Scale) = (Overlay.SafeInsets, ScaleOn(Overlay));
}
