/*
 * Runs the values of the unit and power enumerations through the tables and rule methods keyed by
 * them, so that a value without an entry fails under its own name. The two data properties feed
 * the theories straight from the enumerations, so a new member is covered without a change here.
 * The facts then check that display texts do not repeat and what a number outside the enumeration
 * yields.
 */
namespace Hexfront.Model.Tests.Content;

/// <summary>A new type of unit or power fails here until every table of the rules has its line for it.</summary>
public sealed class TypeTableTests
{
    public static TheoryData<HXUnitType> UnitTypes => [.. Enum.GetValues<HXUnitType>()];

    public static TheoryData<HXPowerType> PowerTypes => [.. Enum.GetValues<HXPowerType>()];

    [Theory]
    [MemberData(nameof(UnitTypes))]
    public void Every_unit_type_has_its_line_in_the_rules(HXUnitType type)
    {
        Assert.True(UnitKinds.All.ContainsKey(type), $"{type} has no line in {nameof(UnitKinds)}.");
        Assert.NotEqual("", HXRules.GetFriendlyUnitName(type));
        // The damage itself is not compared: this passes as long as the lookup throws for no
        // attacker.
        Assert.All(HXUnitData.All, data => data.GetDamageVs(type));
        // Blank needs a line in the tables above but has no data record of its own.
        if (type != HXUnitType.Blank)
        {
            Assert.Single(HXUnitData.All, data => data.UnitType == type);
        }
    }

    [Theory]
    [MemberData(nameof(PowerTypes))]
    public void Every_power_has_its_line_in_the_rules(HXPowerType type)
    {
        Assert.True(PowerKinds.All.ContainsKey(type), $"{type} has no line in {nameof(PowerKinds)}.");
        var match = TestMatch.From("r");
        match.Red.Power = new HXPower(type);

        var active = match.UnitAt(0, 0).GetActivePower();

        // The unit on the tile may be one that the power does not touch, so None is accepted; any
        // other power would mean a mixed-up line.
        Assert.Contains(active, new[] { type, HXPowerType.None });
    }

    [Fact]
    public void Names_and_texts_are_told_apart()
    {
        Assert.Distinct(UnitKinds.All.Values.Select(kind => kind.FriendlyName));
        Assert.Distinct(PowerKinds.All.Values.Select(kind => kind.Name));
        Assert.Distinct(PowerKinds.All.Values.Select(kind => kind.Description));
    }

    [Fact]
    public void A_type_from_outside_the_enumeration_reads_as_the_rules_say()
    {
        const HXUnitType stranger = (HXUnitType)99;

        Assert.Equal(
            (HXUnitClass.Infantry, HXCombatType.Direct, "99"),
            (HXRules.GetClassForUnitType(stranger), HXRules.GetCombatTypeForUnitType(stranger),
                HXRules.GetFriendlyUnitName(stranger)));
        Assert.Equal("None", new HXPower((HXPowerType)99).Name);
    }
}
