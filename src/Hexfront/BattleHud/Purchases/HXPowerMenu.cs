using Hexfront.Battle;

namespace Hexfront.BattleHud.Purchases;

/// <summary>The powers that a player can activate from the HQ, cheapest first.</summary>
public sealed class HXPowerMenu : PurchaseMenu
{
    public HXPowerMenu(HXGameView view) : base(view, "Icon_Bolt", "activate") => Name = "PowerMenu";

    public void Open(HXPlayer player)
    {
        HXPowerButton[] powers =
        [
            .. from power in HXPower.All
               where power.Type is not (HXPowerType.CashOut or HXPowerType.Raze or HXPowerType.Diplomacy)
               orderby power.Cost
               select new HXPowerButton(power, player, View),
        ];
        Open("POWERS", player, player.Charges, powers);
        if (View.Game.GetHQForPlayer(player) is { } hq)
            View.KeepInSight(hq.TileCoordinate, this);
    }
}
