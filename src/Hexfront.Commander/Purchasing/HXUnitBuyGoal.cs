/*
 * Scores one pairing of a unit type with a structure, so that the buyer can take the highest.
 * Fighting units add up bonuses for rarity, tier, counters and core role; everything else is
 * scored on price and need alone. The figures come from the HXIntel passed in and are worked out
 * afresh on each read, and Execute turns the chosen pairing into a build command.
 */
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Commander.Purchasing;

/// <summary>A unit that could be bought at a structure, rated by how well it would round out the army.</summary>
sealed class HXUnitBuyGoal(HXUnitData unitData, HXStructure buildStructure, HXIntel intel)
{
    public HXUnitData UnitData => unitData;

    public float Rating => HXIntel.IsCombatRole(unitData)
        ? RarityBonus + TierBonus + CounterBonus + ClassCounterBonus + CoreUnitBonus
        : AffordableBonus + NeedBonus;

    HXUnitType Type => unitData.UnitType;

    /// <summary>
    /// Each one already owned takes off 5 points, so four owned leave 80, and past twenty the bonus
    /// is negative.
    /// </summary>
    float RarityBonus => 100 * (1 + intel.Owned(Type) * -0.05f);

    /// <summary>
    /// Five Gunners and one Jet give a Tier3Allowance of 5 / 2.5 - 1 = 1, which opens the arm for
    /// 120 and closes the one for 80.
    /// </summary>
    int TierBonus => Type switch
    {
        HeavyMech or Artillery or Gunship or Jet when intel.Tier3Allowance >= 1 => 120,
        Bomber when intel.Tier3Allowance >= 1 => 115,
        Gunner or LightMech when intel is { Tier2Allowance: >= 1, Tier3Allowance: < 1 } => 80,
        HeavyInfantry or Ranger or Probe when intel is { Tier2Allowance: < 1, CombatQuotaMet: true } => 40,
        _ => 0,
    };

    int CounterBonus => Type switch
    {
        HeavyMech when intel.EnemyLeadsInHeavyMechs => 100,
        Jet when intel.EnemyLeadsInJets => 5,
        _ => 0,
    };

    int ClassCounterBonus => (intel.LowestClassDamage, Type) switch
    {
        (HXUnitClass.Infantry or HXUnitClass.Air, Gunner) or (HXUnitClass.Mech, LightMech or HeavyInfantry) => 10,
        (HXUnitClass.Mech, Artillery) => 6,
        (HXUnitClass.Infantry, Probe) or (HXUnitClass.Air, Jet) => 5,
        _ => 0,
    };

    int CoreUnitBonus => Type switch
    {
        Gunner or LightMech => 10,
        HeavyInfantry or Probe or Artillery => 5,
        _ => 0,
    };

    int AffordableBonus => buildStructure.Player.Money < unitData.Cost ? 0 : Type == Carrier ? 30 : 15;

    int NeedBonus
    {
        get
        {
            var needs = intel.Transports;
            // This sets a share from 0 to 1 against a head count, so a single stranded mech
            // outranks the infantry unless all of the infantry is stranded.
            var mechsFirst = needs.InfWithoutWaypointPercent < needs.MechWithoutWaypointCount;
            var infantryFirst = !mechsFirst && needs.InfWithoutWaypointPercent > 0;
            return Type switch
            {
                APC => (needs.ApcAllowance > 0 ? 60 : 0) + 10,
                Carrier => (needs.MechsNeedCarrier ? 50 : 0) + (mechsFirst ? 30 : 0),
                Dropship => (needs.InfantryIsStranded ? 50 : 0) + (infantryFirst ? 30 : 0),
                _ => 0,
            };
        }
    }

    public Command Execute() =>
        new(new HXUnitBuild(Type, buildStructure.TileCoordinate, unitData.Cost, buildStructure.Player));
}
