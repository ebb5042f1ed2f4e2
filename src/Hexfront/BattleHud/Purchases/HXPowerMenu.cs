using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;

namespace Hexfront.BattleHud.Purchases;

/// <summary>The powers that a player can activate from the HQ, cheapest first.</summary>
public sealed class HXPowerMenu : PurchaseMenu
{
    /// <summary>The power that the header shows when the menu opens: the one last looked at.</summary>
    HXPowerType headline = HXPowerType.InfantryBooster;

    public HXPowerMenu(IBattleRequests view) : base(view, "Icon_Bolt", "activate") => Name = "PowerMenu";

    public void Open(HXPlayer player)
    {
        // The order is stable, so powers of one price keep the order of the list.
        HXPowerButton[] powers =
        [
            .. from type in PowerKinds.ForSale
               let power = new HXPower(type)
               orderby power.Cost
               select new HXPowerButton(power, player, View),
        ];
        Open("POWERS", player, player.Charges, powers, Array.Find(powers, button => button.Power.Type == headline)!);
        if (View.Game.GetHQForPlayer(player) is { } hq)
        {
            View.KeepInSight(hq.TileCoordinate, this);
        }
    }

    protected override void OnSelect(PurchaseButton entry) => headline = ((HXPowerButton)entry).Power.Type;
}
