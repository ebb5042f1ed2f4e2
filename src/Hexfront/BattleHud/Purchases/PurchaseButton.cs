using Hexfront.BattleHud.Common;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Purchases;

/// <summary>An entry of a purchase menu: a picture, a name and a price.</summary>
public abstract class PurchaseButton : CardButton
{
    readonly Icon stamp;
    readonly HXPlayerColor army;

    protected PurchaseButton(
        Widget picture, string name, string currencyIcon, int cost, HXPlayerColor army, string? refusal)
    {
        (this.army, Cost, Refusal) = (army, cost, refusal);

        // Like a mission card it keeps its colours under the pointer, which rests on it between the two presses.
        ButtonType = HXButtonType.MissionCard;
        (Height, Padding) = (80, (6, 2, 12, 2 + Slab.Depth));
        var (ink, coin) = IsAffordable ? (Theme.Ink, Readout.AmmoColor) : (Theme.MutedInk, Theme.MutedInk);
        var title = new Label(name, Theme.Subheading.Sized(24).In(ink) with { LineHeight = 1.1f });
        var price = new Readout(currencyIcon, 24, coin, $"{cost}").In(ink);
        stamp = new Icon(IsAffordable ? "Icon_Check" : "Icon_Lock", 28, ink).At(Anchor.BottomRight, (0, 4));
        picture.Opacity = IsAffordable ? 1 : 0.45f;
        Add(new Row(4) { picture, new Column { title, price }.At(Anchor.Across).Growing() });
        Add(stamp);
        Mark(selected: false);
    }

    public int Cost { get; }

    /// <summary>Why it cannot be bought, or null if it can.</summary>
    public string? Refusal { get; }

    public bool IsAffordable => Refusal is null;

    /// <summary>Builds what the menu shows above its list while this entry is selected.</summary>
    public abstract Widget Describe();

    public abstract void Buy();

    public void Mark(bool selected)
    {
        (Selected, stamp.Active, Accent) = (selected, selected, IsAffordable ? army.Accent : Theme.MutedInk);
        Color = !IsAffordable ? Theme.Disabled.Face : selected ? army.Wash : SKColors.White;
    }
}
