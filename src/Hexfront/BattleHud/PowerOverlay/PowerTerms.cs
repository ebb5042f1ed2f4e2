/*
 * Builds a fixed row of two parts: a bordered well holding a bolt icon with the cost, then the
 * description. The constructor does all the work and reads the power once, so showing another
 * power takes a new instance.
 */
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.PowerOverlay;

/// <summary>What a power costs and what it does.</summary>
sealed class PowerTerms : Row
{
    public PowerTerms(HXPower power, SKColor color) : base(Theme.LargeGap)
    {
        var cost = new Row(Theme.SmallGap)
        {
            new Icon("Icon_Bolt", 72, color),
            new Label($"{power.Cost}", Theme.Title.Sized(64)).Named("CostLabel"),
        };
        var well = new Box(Theme.Space, Theme.LargeGap) { BorderColor = color, BorderWidth = Theme.Outline };
        this.Holding(
            well.Holding(cost.At(Anchor.Center)).Sized(208, 104),
            new Label(power.Description, Theme.Body.Sized(44).Centered().OnDark() with { Font = Theme.BoldFont })
                .Named("PowerDescriptionLabel"));
        this.TurningInPortrait();
    }
}
