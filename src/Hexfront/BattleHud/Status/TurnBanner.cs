using System.Numerics;
using Hexfront.BattleHud.Common;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Status;

/// <summary>The band that drops across the map to open a turn or to tell of a defeat.</summary>
public sealed class TurnBanner : Widget
{
    const float DropSeconds = 0.5f;
    const float LeaveSeconds = 0.4f;
    const float NameSize = 64;
    const float BandTop = 112;
    const float Trim = 14;
    const float StripeWidth = 64;
    const float StripeSpeed = 48;

    readonly ArmyBadge crest = ArmyBadge.Crest();
    readonly Label top = new("", Theme.Title with { Wrap = true, LineHeight = 1.1f }) { Name = "TopText" };
    readonly Label bottom = new("", Theme.Title.Sized(112) with { LineHeight = 1.1f }) { Name = "BottomText" };
    readonly Label extra = new("", Theme.Title.Sized(36) with { Wrap = true }) { Name = "ExtraText" };
    SKColor color;
    Tween? run;

    public TurnBanner()
    {
        (Anchor, Active, Interactive) = (Anchor.Across, false, false);
        Padding = (Theme.LargeGap, 0, Theme.LargeGap, Theme.LargeGap + Trim);
        Margin = (0, 0, 0, BandTop);
        Add(new Column { crest.Margined((0, 0, 0, Theme.SmallGap)), top, bottom, extra });
    }

    /// <param name="player">Whom it names, and whose colours it wears.</param>
    /// <param name="headline">The large words under the name.</param>
    /// <param name="footnote">A small last line, or nothing.</param>
    /// <param name="holdSeconds">How long it rests in the middle at speed 1.</param>
    /// <param name="speed">The game speed.</param>
    public void Display(HXPlayer player, string headline, string footnote, float holdSeconds, float speed)
    {
        color = player.Color.Accent;
        crest.Show(player.Color, $"TeamEmblem{player.Color}");
        top.Text = player.Name.ToUpperInvariant();
        top.Style = top.Style.Sized(NameSize * top.Text.Length switch { > 23 => 0.65f, > 18 => 0.85f, _ => 1 });
        (bottom.Text, extra.Text, extra.Active) = (headline, footnote, footnote.Length > 0);

        var beyond = new Vector2(0, Overlay.Size.Y);
        (Active, Offset) = (true, -beyond);
        run?.Stop();
        run = this.Tween()
            .Move(this, Vector2.Zero, DropSeconds / speed)
            .Delay(holdSeconds / speed)
            .Move(this, beyond, LeaveSeconds / speed)
            .Call(() => Active = false);
    }

    protected override void Draw(Painter painter)
    {
        // Wider than the widget, so that it reaches under a notch.
        var band = SKRect.Inflate(Rect with { Top = BandTop }, Overlay.SafeInsets.Total.X, 0);
        var cloth = SKRect.Inflate(band, 0, -Trim - Theme.Outline);
        painter.Box(SKRect.Create(band.Left, band.Bottom, band.Width, Trim), Theme.Shadow);
        painter.Box(band, Theme.Ink);
        painter.Box(SKRect.Inflate(band, 0, -Theme.Outline), Theme.Gold);
        painter.Box(SKRect.Inflate(cloth, 0, Theme.Outline), Theme.Ink);
        painter.Box(cloth, color);
        DrawChevrons(painter, cloth);
    }

    /// <summary>Chevrons march in from both sides, and fade before they reach the words.</summary>
    void DrawChevrons(Painter painter, SKRect cloth)
    {
        const float Period = 2.5f * StripeWidth;
        var (reach, point) = (cloth.Width / 2, cloth.Height / 4);
        var shade = color.MixedWith(Theme.Ink, 0.3f);
        painter.Canvas.Save();
        painter.Clip(cloth);
        for (var from = reach + Period - (float)(Host.Time * StripeSpeed % Period); from > 0; from -= Period)
        {
            var strength = Math.Clamp(1.5f * from / reach - 0.4f, 0, 1);
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                var tip = new Vector2(cloth.MidX + side * from, cloth.MidY);
                var arm = new Vector2(side * point, cloth.Height * 0.6f);
                painter.Line(tip, tip + arm, color.MixedWith(shade, strength), StripeWidth);
                painter.Line(tip, tip + arm with { Y = -arm.Y }, color.MixedWith(shade, strength), StripeWidth);
            }
        }

        painter.Canvas.Restore();
    }
}
