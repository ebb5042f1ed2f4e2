using System.Numerics;
using Hexfront.Engine.Animation;
using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>Shows a cut-out figure and runs its clips.</summary>
/// <param name="rig">The figure.</param>
/// <param name="atlas">Its sprites, in the skin to wear.</param>
/// <param name="frame">The part of the rig's space, in art units, that fills the widget.</param>
public class RigView(Rig rig, SpriteAtlas atlas, SKRect frame) : Figure
{
    public ClipPlayer Player { get; } = new(rig);

    protected override Vector2 ArtSize => frame.Extent;

    protected internal override void Update(float deltaTime) => Player.Advance(deltaTime);

    protected override void DrawArt(Painter painter, SKRect rect, SKPaint paint)
    {
        painter.MapOnto(frame, rect);
        Player.Pose.Draw(painter.Canvas, atlas, paint);
    }
}
