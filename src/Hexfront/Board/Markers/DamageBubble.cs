using System.Numerics;
using Hexfront.Board.Effects;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Board.Markers;

/// <summary>The forecast of an attack's damage, in the tile above the defender.</summary>
public sealed class DamageBubble : CanvasNode
{
    const float FirstScale = 0.1f;
    const float GrowTime = 0.35f;

    /// <summary>From the defender to the tip of the tail, out of which the bubble grows.</summary>
    static readonly Vector2 TailOffset = new(0, 0.6f);

    /// <summary>From the tip of the tail to the middle of the number, in art units.</summary>
    static readonly Vector2 TextCenter = new(0, -58);

    static readonly TextStyle NumberStyle = Theme.Title.Sized(52);

    readonly Sprite bubble;
    readonly TextBlock text;
    Tween? growth;

    public DamageBubble() : base(nameof(DamageBubble))
    {
        bubble = Host.Art.Atlas(Effect.Atlas)[nameof(DamageBubble)];
        text = Own(new TextBlock("", NumberStyle));
        this.PutOnTop(MarkerOrder.LargeBubble);
        Hide();
    }

    public string Text => text.Text;

    /// <summary>Where it is on the map once it has grown.</summary>
    public WorldRect Area
    {
        get
        {
            var art = WorldRect.FromArt(bubble.Bounds);
            return new(Position + art.Min, Position + art.Max);
        }
    }

    protected override WorldRect LocalBounds => WorldRect.FromArt(bubble.Bounds);

    public void Show(HXTileCoordinate defender, int percent)
    {
        text.Text = $"{percent}%";
        (Position, Scale, Active) = (PiecePlacement.CenterOf(defender) + TailOffset, new(FirstScale), true);
        growth?.Stop();
        growth = this.Tween().Scale(this, 1, GrowTime, Ease.InOutBack);
    }

    public void Hide() => Active = false;

    protected override void Paint(SKCanvas canvas, SKPaint paint)
    {
        UseArtUnits(canvas);
        bubble.Draw(canvas, paint);
        text.Draw(canvas, TextCenter, WorldAlpha);
    }
}
