/*
 * Holds the unit data to the relations that other rules depend on: ranges of values, class
 * averages, key order, price tiers and counters. Troops and Mean are shared: the first narrows the
 * records to types that players control, and the second averages damage over those of one class.
 * The stored averages are compared with the computed ones, so changing a damage value may mean
 * changing an average in the same record.
 */
using System.Text.Json;
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Model.Tests.Pieces;

/// <summary>What the rules and the computer opponent take for granted of the unit data.</summary>
public class UnitDataTests
{
    /// <summary>
    /// Types that players do not control have records too, but they are left out of the averages
    /// and of the search for a hunter.
    /// </summary>
    static readonly List<HXUnitData> Troops =
        [.. HXUnitData.All.Where(data => HXRules.IsUnitTypePlayerControlled(data.UnitType))];

    public static TheoryData<HXUnitType> Types => [.. Enum.GetValues<HXUnitType>().Except([Blank])];

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_type_has_one_sound_record(HXUnitType type)
    {
        var data = Assert.Single(HXUnitData.All, data => data.UnitType == type);

        Assert.Equal((HXUnit.FullHealth, HXRules.GetClassForUnitType(type)), (data.Health, data.UnitClass));
        Assert.True(data is { Vision: >= 1, Movement: <= 9, Cost: >= 1000, Name: not "", Description: not "" });
        // A full tank lasts at least four full moves, or five in the air: movement 6 needs 24 or
        // 30. HasLowGas uses the same limits, so a fresh unit does not start out low.
        Assert.InRange(data.Gas, data.Movement * (data.UnitClass == HXUnitClass.Air ? 5 : 4), 999);
        // The combat type must follow from range and ammunition: 1 to 1 is direct, a wider span
        // such as 2 to 3 is ranged, and fewer than 3 rounds makes a unit non-combat. The guard is
        // needed because a pattern cannot compare two properties with each other.
        Assert.Equal(data.GetCombatType(), data switch
        {
            { RangeMin: 1, RangeMax: 1, Ammo: >= 3 } => HXCombatType.Direct,
            { RangeMin: >= 1, Ammo: >= 3 } when data.RangeMax > data.RangeMin => HXCombatType.Ranged,
            _ => HXCombatType.NonCombat,
        });
        // Having a combat type and being able to hurt at least one troop must go together, in both
        // directions.
        Assert.Equal(
            data.GetCombatType() != HXCombatType.NonCombat, Troops.Any(at => data.GetDamageVs(at.UnitType) > 0));
        // The tolerance leaves room for rounding: a mean of 56.25 may be stored as 56.2 or 56.3.
        Assert.Equal(Mean(type, HXUnitClass.Infantry), data.DamageInfantry, tolerance: 0.1);
        Assert.Equal(Mean(type, HXUnitClass.Mech), data.DamageMech, tolerance: 0.1);
        Assert.Equal(Mean(type, HXUnitClass.Air), data.DamageAir, tolerance: 0.1);
        Assert.Contains(Troops, hunter => hunter.GetDamageVs(type) >= 50);
    }

    [Fact]
    public void Every_record_carries_every_key_in_its_order()
    {
        // The damage keys follow the order of the enumeration, so a new type needs its key at the
        // matching place in all records.
        string[] keys =
        [
            "id", "name", "UnitType", "cost", "health", "gas", "ammo", "movement", "vision", "armor", "damage",
            "rangemin", "rangemax", "eri", "erm", "era", "damageinfantry", "damagemech", "damageair", "classicname",
            "unitClass", "description", .. Enum.GetValues<HXUnitType>().Except([Blank]).Select(type => $"DamageVs{type}"),
        ];
        using var file = JsonDocument.Parse(BuiltInData.ReadText("Config/UnitData.json"));

        Assert.All(file.RootElement.EnumerateArray().Index(), record =>
        {
            Assert.Equal(keys, record.Item.EnumerateObject().Select(key => key.Name));
            // The id is text and equals the record's position from 0, so inserting a record
            // renumbers those after it.
            Assert.Equal($"{record.Index}", record.Item.GetProperty("id").GetString());
        });
        Assert.Equal(keys, JsonDocument.Parse(JsonMapper.ToJson(HXUnitData.All[0])).RootElement.EnumerateObject()
            .Select(key => key.Name));
    }

    [Fact]
    public void Prices_rise_with_the_tiers()
    {
        HXUnitType[][] tiers =
        [
            [LightInfantry, HeavyInfantry, Ranger, Probe],
            [Gunner, LightMech],
            [HeavyMech, Artillery, Gunship, Jet],
            [Ballista, AntiAir, Bomber],
        ];

        // Each tier is paired with the next, and the dearest of the lower must cost less than the
        // cheapest of the higher. Order within a tier is free.
        Assert.All(tiers.Zip(tiers.Skip(1)), pair => Assert.True(pair.First.Max(Cost) < pair.Second.Min(Cost)));
        Assert.InRange(Cost(LightInfantry), 1000, 1500);
        Assert.All([HeavyInfantry, Ranger], type => Assert.InRange(Cost(type), 1000, 3000));

        static int Cost(HXUnitType type) => HXUnitData.For(type).Cost;
    }

    [Theory]
    [InlineData(HXUnitClass.Infantry, new[] { LightInfantry, Probe, Gunner, Ballista, Bomber })]
    [InlineData(HXUnitClass.Mech, new[] { HeavyInfantry, LightMech, HeavyMech, Artillery, Bomber })]
    [InlineData(HXUnitClass.Air, new[] { Ranger, Gunner, AntiAir, Jet })]
    public void The_counters_to_a_class_are_strong_against_it(HXUnitClass target, HXUnitType[] counters) =>
        Assert.All(counters, type => Assert.True(Mean(type, target) > 50));

    [Fact]
    public void The_unit_dictionary_gives_each_types_number() => Assert.Equal(
        HXUnitData.All.ToDictionary(data => data.UnitType.ToString(), data => data.UnitType),
        JsonMapper.FromJson<Dictionary<string, HXUnitType>>(BuiltInData.ReadText("Config/UnitDictionary.json")));

    /// <summary>
    /// Each troop of the class weighs the same. Average throws on an empty sequence, so a class
    /// without troops would fail here.
    /// </summary>
    static double Mean(HXUnitType type, HXUnitClass target) => Troops
        .Where(data => data.UnitClass == target)
        .Average(data => HXRules.GetDamageVsUnitType(type, data.UnitType));
}
