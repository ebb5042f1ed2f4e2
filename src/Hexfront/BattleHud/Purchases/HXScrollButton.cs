/*
 * Offers one unit type at one structure, taking the price and the owner's funds as they are at
 * construction. PurchaseMenu asks it for the facts on selection and for the purchase on a second
 * press.
 */
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Facts;
using Hexfront.Board;

namespace Hexfront.BattleHud.Purchases;

/// <summary>A type of unit in the buy menu.</summary>
public sealed class HXScrollButton : PurchaseButton
{
    readonly HXStructure structure;
    readonly IBattleRequests view;

    public HXScrollButton(HXUnitType type, HXStructure structure, IBattleRequests view) : base(
        PiecePortrait.Of(type, structure.Player.Color).Sized(68),
        HXRules.GetFriendlyUnitName(type),
        "Icon_Coin",
        HXUnitData.For(type).Cost,
        structure.Player.Color,
        refusal: structure.Player.Money < HXUnitData.For(type).Cost ? "Not enough funds" : null) =>
        (Name, UnitType, this.structure, this.view) = ($"{type}", type, structure, view);

    public HXUnitType UnitType { get; }

    public override Widget Describe() => new UnitFacts(UnitType, structure.Player.Color);

    /// <summary>
    /// Passes on the cost read at construction, which is the price the player saw.
    /// </summary>
    public override void Buy() => view.BuyUnit(UnitType, structure.TileCoordinate, Cost);
}
