/*
 * Fills the shared purchase menu with what one structure can build. Open makes new buttons on each
 * call, so prices and refusals match the owner's money at that moment.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;

namespace Hexfront.BattleHud.Purchases;

/// <summary>The buy menu: the units that a structure can build.</summary>
public sealed class HXScrollMenu : PurchaseMenu
{
    public HXScrollMenu(IBattleRequests view) : base(view, "Icon_Coin", "build") => Name = "BuyMenu";

    public void Open(HXStructure structure)
    {
        HXScrollButton[] units =
        [
            .. from type in Enum.GetValues<HXUnitType>()
               where HXRules.CanStructureBuildUnitType(structure.StructureType, type)
               orderby HXUnitData.For(type).Cost
               select new HXScrollButton(type, structure, View),
        ];
        // The list must hold at least one unit, since its first and cheapest entry is the
        // fallback. An airport starts on the Dropship if that is on offer, wherever its price puts
        // it in the list.
        var headline = structure.StructureType == HXStructureType.Airport ? HXUnitType.Dropship : units[0].UnitType;
        Open(
            $"{structure.StructureType}".ToUpperInvariant(),
            structure.Player,
            structure.Player.Money,
            units,
            units.FirstOrDefault(unit => unit.UnitType == headline) ?? units[0]);
        View.KeepInSight(structure.TileCoordinate, this);
    }

    protected override void OnSelect(PurchaseButton entry) =>
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_SELECTUNITBUYMENU);
}
