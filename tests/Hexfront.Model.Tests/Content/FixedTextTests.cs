/*
 * Pins the wording of unit types, powers, the neutral player and statistics by comparing it with
 * literal copies. Two tables feed the theories, one case to a row, and a separate test compares
 * their first columns with the enums, so a new type without a row is noticed. A deliberate change
 * of wording therefore has to be made both in the model and here.
 */
namespace Hexfront.Model.Tests.Content;

/// <summary>
/// The names and texts that players read and saved games carry, letter for letter: a slip in one of them passes every
/// rule test, and only shows on the screen.
/// </summary>
public sealed class FixedTextTests
{
    /// <summary>
    /// Rows must follow the order of the enum's values, because The_tables_hold_every_type compares
    /// sequences. The shown name can differ from the member's: BatteryEmpty reads "EMPTY REACTOR",
    /// so neither can be derived from the other.
    /// </summary>
    public static TheoryData<HXUnitType, string> UnitNames => new()
    {
        { HXUnitType.Blank, "BLANK" },
        { HXUnitType.LightInfantry, "LT INFANTRY" },
        { HXUnitType.HeavyInfantry, "HV INFANTRY" },
        { HXUnitType.Ranger, "RANGER" },
        { HXUnitType.Probe, "PROBE" },
        { HXUnitType.APC, "APC" },
        { HXUnitType.Gunner, "GUNNER" },
        { HXUnitType.LightMech, "LT MECH" },
        { HXUnitType.HeavyMech, "HV MECH" },
        { HXUnitType.Artillery, "ARTILLERY" },
        { HXUnitType.Ballista, "BALLISTA" },
        { HXUnitType.AntiAir, "ANTIAIR" },
        { HXUnitType.Dropship, "DROPSHIP" },
        { HXUnitType.Carrier, "CARRIER" },
        { HXUnitType.Gunship, "GUNSHIP" },
        { HXUnitType.Jet, "JET" },
        { HXUnitType.Bomber, "BOMBER" },
        { HXUnitType.BatteryEmpty, "EMPTY REACTOR" },
        { HXUnitType.BatteryFull, "CHARGED REACTOR" },
    };

    /// <summary>
    /// Columns are type, name, cost and description, with rows in the order of the enum's values.
    /// Texts are compared to the last character, so even the missing full stop after Blitz's
    /// description counts. A shown name is no key to its type: "Fearless" is the name of Bushwhack,
    /// while the type Fearless shows "Fortify".
    /// </summary>
    public static TheoryData<HXPowerType, string, int, string> Powers => new()
    {
        { HXPowerType.None, "None", 0, "No power active." },
        { HXPowerType.InfantryBooster, "Inf Booster", 10, "Infantry capture non-HQ structures 50% faster." },
        { HXPowerType.MechBooster, "Mech Booster", 10, "Direct Mech units gain +30% damage." },
        { HXPowerType.RangeBooster, "Range Booster", 10, "Ranged units gain +25% damage and +1 attack range." },
        { HXPowerType.AirBooster, "Air Booster", 10, "Air units gain +15% firepower and +2 movement." },
        { HXPowerType.HeavyBullets, "Heavy Bullets", 20, "Infantry deal double damage." },
        { HXPowerType.Headshot, "Headshot", 5, "First Ranger to attack deals 100% damage to infantry." },
        { HXPowerType.CashOut, "Cash Out", 15, "Trade 10 charges for $5000 in cash!" },
        {
            HXPowerType.Trailblazer, "Trailblazer", 10,
            "All terrain types have a cost of 1. Mech units gain +1 movement."
        },
        { HXPowerType.Raze, "Raze", 25, "All units gain +150% damage to units on structures." },
        { HXPowerType.SecondChance, "Second Chance", 20, "Air units can move again, but lose 15% damage." },
        {
            HXPowerType.RoadWarrior, "Road Warrior", 15,
            "Mech units gain +50% damage when attacking from roads or bridges."
        },
        { HXPowerType.Blitz, "Blitz", 10, "Passing through friendly units adds +10% damage" },
        { HXPowerType.Guardian, "Guardian", 15, "Transports are immune to attacks." },
        { HXPowerType.Medic, "Medic", 15, "Units resupplied by APC gain +3 health." },
        { HXPowerType.Diplomacy, "Diplomacy", 25, "Infantry capture non-HQ structures twice as fast." },
        { HXPowerType.ShipIt, "Ship It", 20, "Units can move immediately after being built." },
        { HXPowerType.OnePunch, "One Punch", 5, "First unit to attack gains +50% damage and uses all ammo." },
        // The names of these two are crossed on purpose.
        { HXPowerType.Fearless, "Fortify", 15, "Mech units take 25% less damage on enemy turn." },
        { HXPowerType.Bushwhack, "Fearless", 5, "First unit to attack takes no return damage." },
        { HXPowerType.Chaos, "Chaos", 5, "Friendly and enemy units gain +25% damage." },
        { HXPowerType.Workshop, "Workshop", 20, "Build mech units on cities." },
    };

    /// <summary>
    /// The names are upper case in the model itself, and the comparison is case-sensitive, so a
    /// change of case alone fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnitNames))]
    public void A_unit_type_goes_by_its_name(HXUnitType type, string name) =>
        Assert.Equal(name, HXRules.GetFriendlyUnitName(type));

    [Theory]
    [MemberData(nameof(Powers))]
    public void A_power_is_named_priced_and_described(HXPowerType type, string name, int cost, string description)
    {
        // The power is built from its type alone, so name, cost and description must all come from
        // the model's own data.
        var power = new HXPower(type);

        Assert.Equal((name, cost, description), (power.Name, power.Cost, power.Description));
        // The text form uses the shown name and not the enum member, so HXPowerType.Fearless gives
        // "HXPower - Fortify".
        Assert.Equal($"HXPower - {name}", power.ToString());
    }

    /// <summary>
    /// Without this test a new enum member would simply have no case, and the theories would still
    /// pass. Enum.GetValues returns the members sorted by value, so a row that is missing, doubled
    /// or out of place breaks the equality.
    /// </summary>
    [Fact]
    public void The_tables_hold_every_type()
    {
        // A theory row is an array of objects, so its first column has to be cast back to the
        // enum.
        Assert.Equal(Enum.GetValues<HXUnitType>(), UnitNames.Select(row => (HXUnitType)row[0]));
        Assert.Equal(Enum.GetValues<HXPowerType>(), Powers.Select(row => (HXPowerType)row[0]));
    }

    [Fact]
    public void Players_and_statistics_keep_their_names()
    {
        // The neutral player belongs to the game itself and is found there although the board
        // names only two armies.
        var match = TestMatch.From("r b");

        Assert.Equal("Neutral Player", match.Game.NeutralPlayer.Name);
        // The constants are listed in the same order as the literals, so two that were swapped
        // would fail as well as one that was misspelt.
        Assert.Equal(
            ["UnitsBuilt", "UnitsKilled", "UnitsLost", "IncomeEarned", "EconomicDamage", "StructuresCaptured"],
            [Statistics.UnitsBuilt, Statistics.UnitsKilled, Statistics.UnitsLost, Statistics.IncomeEarned,
                Statistics.EconomicDamage, Statistics.StructuresCaptured]);
    }
}
