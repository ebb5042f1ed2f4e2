/*
 * Turns a power and its prospective user into a menu entry, with the refusal worked out once while
 * the base constructor's arguments are built. A later change in charges therefore needs a new
 * button, which the power menu makes each time it opens.
 */
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.BattleHud.Facts;

namespace Hexfront.BattleHud.Purchases;

/// <summary>A power in the power menu.</summary>
public sealed class HXPowerButton : PurchaseButton
{
    readonly HXPlayer player;
    readonly IBattleRequests view;

    public HXPowerButton(HXPower power, HXPlayer player, IBattleRequests view) : base(
        ArmyBadge.Hexagon(60).Show(player.Color, power.Type.BadgeIcon),
        power.Name.ToUpperInvariant(),
        "Icon_Bolt",
        power.Cost,
        player.Color,
        RefusalOf(power, player)) => (Name, Power, this.player, this.view) = ($"{power.Type}", power, player, view);

    public HXPower Power { get; }

    public override Widget Describe() => new FactsHeading(
        ArmyBadge.PowerStage(FactsHeading.PictureSide).Show(player.Color, Power.Type.CartIcon),
        Power.Name.ToUpperInvariant(),
        new Readout("Icon_Bolt", 36, Readout.AmmoColor, $"{Cost}"),
        Power.Description,
        textSize: 28);

    /// <summary>
    /// Checks nothing itself; PurchaseMenu calls it on a second press only if the entry is
    /// affordable.
    /// </summary>
    public override void Buy() => view.BuyPower(Power, player);

    /// <summary>
    /// An active power is reported first, even if charges are short too. Charges equal to the cost
    /// are enough.
    /// </summary>
    static string? RefusalOf(HXPower power, HXPlayer player) =>
        player.HasEquippedPower() ? "A power is already active"
        : player.Charges < power.Cost ? "Not enough charges"
        : null;
}
