using System.Numerics;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Controls;

/// <summary>A mission's hint. It takes no room, and points down at the top edge of its parent.</summary>
public sealed class BobbingArrow : Widget
{
    const float HalfBobSeconds = 0.6f;

    static readonly Vector2 Near = new(0, -4), Far = new(0, -32);

    readonly Icon arrow = new("HintArrow", 108);
    Tween? bob;

    public BobbingArrow()
    {
        (Width, Height, Anchor, Active) = (0, 0, Anchor.Top, false);
        Add(arrow.At(Anchor.Bottom));
    }

    /// <summary>Shows the arrow, or hides it.</summary>
    public void Show(bool shown)
    {
        if (shown)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    public void Show()
    {
        bob?.Stop();
        (Active, arrow.Offset) = (true, Far);
        bob = this.Tween()
            .Move(arrow, Near, HalfBobSeconds, Ease.InOutSine)
            .Move(arrow, Far, HalfBobSeconds, Ease.OutCubic)
            .Loop();
    }

    public void Hide()
    {
        bob?.Stop();
        Active = false;
    }
}
