using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.PowerOverlay;

/// <summary>Two slanted panels with running chevrons on their edges, which close in from above and below.</summary>
sealed class Shutters : Widget
{
    const float SlantDegrees = -3;
    const float EdgeHeight = 32;
    const float ChevronPitch = 72;
    const float ChevronSpeed = 260;

    readonly SKColor color;
    readonly SKPath chevron;

    // The gap is a mixture of three: wide open, at rest and, for what these two leave, shut.
    float open = 1;
    float resting;
    float time;

    public Shutters(SKColor color)
    {
        this.color = color;
        using var path = new SKPathBuilder();
        var (back, tip, foot) = (ChevronPitch / 2, EdgeHeight / 2, EdgeHeight);
        path.AddPoly(
            [new(0, 0), new(back, 0), new(back + tip, tip), new(back, foot), new(0, foot), new(tip, tip)], true);
        chevron = Own(path.Detach());
    }

    /// <summary>How far apart they stand while the power is shown, on an <see cref="Artboard"/>.</summary>
    public float RestingGap { get; set; }

    public void CloseIn(float share) => (open, resting) = (1 - share, share);

    public void Shut(float share) => (open, resting) = (0, 1 - share);

    public void Open(float share) => (open, resting) = (share, 0);

    protected override void Update(float deltaTime) => time += deltaTime;

    protected override void Draw(Painter painter)
    {
        var (canvas, scale) = (painter.Canvas, Artboard.ScaleOn(Overlay));
        var reach = Size.Length() / scale / 2;
        var slant = Size.X * MathF.Abs(MathF.Sin(float.DegreesToRadians(SlantDegrees)));
        var wideOpen = (Size.Y + slant) / scale + EdgeHeight;
        var edge = (open * wideOpen + resting * RestingGap) / 2;
        canvas.Translate(Rect.MidX, Rect.MidY);
        canvas.Scale(scale);
        canvas.RotateDegrees(SlantDegrees);
        for (var side = 0; side < 2; side++)
        {
            painter.Box(new SKRect(-reach, edge - 1, reach, edge + reach), Theme.Ink);
            painter.Box(new SKRect(-reach, edge - 1, reach, edge + Theme.SmallGap), Theme.Paper);
            for (var x = -reach - ChevronPitch + time * ChevronSpeed % ChevronPitch; x < reach; x += ChevronPitch)
            {
                canvas.Save();
                canvas.Translate(x, edge + Theme.Gap);
                canvas.DrawPath(chevron, painter.Brush(color));
                canvas.Restore();
            }

            canvas.RotateDegrees(180);
        }
    }
}
