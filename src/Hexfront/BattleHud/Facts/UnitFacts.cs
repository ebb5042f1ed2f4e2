/*
 * Builds the facts card for a type of unit: a heading, a row of figures and a row of ratings
 * against the three unit classes. The figures are read from HXUnitData for the type, so a damaged
 * unit on the map gets the same card as a fresh one. RangeOf and Matchup turn raw data into what
 * the tiles show, and the army lends its colour to the stage and to some of the icons.
 */
using Hexfront.BattleHud.Common;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Facts;

/// <summary>What a type of unit is good for, and its figures when it is new.</summary>
public sealed class UnitFacts : Column
{
    public UnitFacts(HXUnitType type, HXPlayerColor army) : base(Theme.SmallGap)
    {
        var data = HXUnitData.For(type);
        Justify = Align.Stretch;
        Add(new FactsHeading(
            new UnitStage(type, army, FactsHeading.PictureSide),
            HXRules.GetFriendlyUnitName(type),
            new Icon($"Minimap_{HXRules.GetClassForUnitType(type)}", 44, Theme.MutedInk),
            data.Description));
        Add(new Row(6)
        {
            new StatTile("HEALTH", "Icon_Health", $"{data.Health}", Readout.HealthColor),
            new StatTile("GAS", "Icon_Gas", $"{data.Gas}", Readout.GasColor),
            new StatTile("AMMO", "Icon_Ammo", $"{data.Ammo}", Readout.AmmoColor),
            new StatTile("MOVE", "Icon_Move", $"{data.Movement}", army.Print),
            new StatTile("VISION", "Icon_Vision", $"{data.Vision}", army.Print),
            new StatTile("RANGE", "Icon_Range", RangeOf(data), army.Print).Growing(1.15f),
        });
        Add(new Row(6)
        {
            Matchup(HXUnitClass.Infantry, data.DamageInfantry),
            Matchup(HXUnitClass.Mech, data.DamageMech),
            Matchup(HXUnitClass.Air, data.DamageAir),
        });
    }

    /// <summary>
    /// Ranged units show both ends, such as "2-5", direct ones the minimum alone, such as "1", and
    /// other combat types the "none" reading.
    /// </summary>
    static string RangeOf(HXUnitData data) => data.GetCombatType() switch
    {
        HXCombatType.Ranged => $"{data.RangeMin}-{data.RangeMax}",
        HXCombatType.Direct => $"{data.RangeMin}",
        _ => Readout.None,
    };

    static Box Matchup(HXUnitClass target, double damage)
    {
        var rating = HXUtility.GetAttackRatingForDamage(damage);
        // Zero damage is tested first, so a class the unit can't hurt is muted whatever its rating
        // is called. Otherwise the rating's name, which is also the icon's, decides between green
        // and red.
        var tint = damage <= 0 ? Theme.MutedInk : rating.StartsWith("AttackUp") ? Theme.Green : Theme.Red;
        var caption = $"VS {target}".ToUpperInvariant();
        // Infantry has the longest caption of the three, so its box takes a quarter more of the
        // spare width.
        return new Box(Theme.PaperShade, StatTile.Corner)
        {
            new Row(6) { new Label(caption, StatTile.CaptionStyle), new Icon(rating, 34, tint) }.At(Anchor.Center),
        }.Named(caption).Tall(44).Growing(target == HXUnitClass.Infantry ? 1.25f : 1);
    }
}
