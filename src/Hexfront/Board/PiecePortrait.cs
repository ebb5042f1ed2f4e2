using SkiaSharp;

namespace Hexfront.Board;

/// <summary>A unit or a structure idling in the interface. All share one scale, so dearer still means bigger.</summary>
public sealed class PiecePortrait : RigView
{
    /// <summary>A square around the middle of a tile that holds any unit at rest, in art units.</summary>
    static readonly SKRect UnitFrame = SKRect.Create(-76, -88, 152, 152);

    static readonly SKRect StructureFrame = SKRect.Create(-86, -108, 172, 172);

    /// <summary>The bubble's side, as a share of the portrait's.</summary>
    const float BubbleShare = 0.34f;

    Sprite? digit;

    PiecePortrait(Rig rig, string? skin, string clip, SKRect frame)
        : base(rig, Host.Current.Art.Atlas(rig.Atlas, skin), frame) => Player.Play(clip, loop: true);

    public static PiecePortrait Of(HXUnitType type, HXPlayerColor color) =>
        new(Host.Current.Art.Rig(PieceArt.RigOf(type)), PieceArt.SkinOf(color), PieceArt.IdleClip, UnitFrame);

    public static PiecePortrait Of(HXStructureType type, HXPlayerColor color) => new(
        Host.Current.Art.Rig(PieceArt.RigOf(type)),
        PieceArt.SkinOf(type, color),
        PieceArt.RestingClipOf(type, color),
        StructureFrame);

    /// <summary>A unit in its present condition: dark when it has moved, and with its health when it is hurt.</summary>
    public static PiecePortrait Of(HXUnit unit)
    {
        var portrait = Of(unit.UnitType, unit.Player.Color);
        portrait.Tint = UnitView.TintOf(unit.HasMove ? 1 : UnitView.SpentBrightness);
        if (unit.Health < HXUnit.FullHealth)
        {
            portrait.digit = portrait.Common[AlertBubble.IconOf(AlertType.Health, unit.Health)];
        }

        return portrait;
    }

    SpriteAtlas Common => Host.Art.Atlas(PieceArt.CommonAtlas);

    protected override void DrawArt(Painter painter, SKRect rect, SKPaint paint)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        base.DrawArt(painter, rect, paint);
        canvas.Restore();
        if (digit is null)
        {
            return;
        }

        var bubble = Common[AlertBubble.BubbleSprite];
        var side = rect.Width * BubbleShare;
        paint.ColorFilter = null;
        canvas.Save();
        canvas.Translate(rect.Right - side / 2, rect.Bottom - side / 2);
        canvas.Scale(side / bubble.Bounds.Height);
        bubble.Draw(canvas, paint);
        digit.Draw(canvas, paint);
        canvas.Restore();
    }
}
