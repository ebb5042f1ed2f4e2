/*
 * Draws a star button from two icons and flips its state on each click. The IsOn setter is the one
 * place that recolours the icons, so code can set the state silently, while a click sets it and
 * then raises Changed.
 */
using System.Numerics;
using Hexfront.Ui;

namespace Hexfront.Frontend.Maps;

/// <summary>The star that marks a map as a favourite.</summary>
public sealed class FavoriteToggle : HXButton
{
    const float PopScale = 1.5f;
    const float PopSeconds = 0.35f;

    /// <summary>
    /// Larger than the star and held before it, so 64 against 48 leaves a rim showing.
    /// </summary>
    readonly Icon rim = new("Icon_Star", 64) { Anchor = Anchor.Center };
    readonly Icon star = new("Icon_Star", 48) { Anchor = Anchor.Center, Offset = new Vector2(0, 0.5f) };

    public FavoriteToggle()
    {
        (Width, Height, IsOn) = (Theme.FieldHeight, Theme.FieldHeight, false);
        this.Holding(rim, star);
    }

    /// <summary>The player pressed the star.</summary>
    public event Action<bool>? Changed;

    /// <summary>Setting this does not raise <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            (rim.Tint, star.Tint) = value ? (Theme.Ink, Theme.Gold) : (Theme.PaperEdge, Theme.Paper);
        }
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        this.Tween().Over(PopSeconds, t => Scale = float.Lerp(PopScale, 1, t), Ease.OutBack);
        // Raised after the flip, so listeners get the new state.
        Changed?.Invoke(IsOn);
        base.OnClick();
    }
}
