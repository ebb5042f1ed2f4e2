using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using static Hexfront.Model.Pieces.HXPowerType;

namespace Hexfront.BattleHud.Purchases;

/// <summary>The powers that a player can activate from the HQ, cheapest first.</summary>
public sealed class HXPowerMenu : PurchaseMenu
{
    /// <summary>What is for sale, in the order in which powers of one price are listed.</summary>
    static readonly HXPowerType[] Offered =
    [
        Bushwhack, Headshot, Chaos, OnePunch,
        InfantryBooster, MechBooster, RangeBooster, AirBooster, Trailblazer, Blitz,
        Fearless, RoadWarrior, Guardian, Medic,
        ShipIt, SecondChance, HeavyBullets, Workshop,
    ];

    /// <summary>The power that the header shows when the menu opens: the one last looked at.</summary>
    HXPowerType headline = InfantryBooster;

    public HXPowerMenu(IBattleRequests view) : base(view, "Icon_Bolt", "activate") => Name = "PowerMenu";

    public void Open(HXPlayer player)
    {
        HXPowerButton[] powers =
        [
            .. from power in HXPower.All
               where Offered.Contains(power.Type)
               orderby power.Cost, Array.IndexOf(Offered, power.Type)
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
