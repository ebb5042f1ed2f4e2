/*
 * Loads the unit statistics from built-in JSON and hands out one shared record for each type. All
 * parses the data when the class is initialized, ByType then lines the records up by enum value,
 * and For looks one up by that number. HXUnit fetches its record in its constructor and keeps what
 * changes in play, such as gas and ammo, on itself. GetDamageVs turns a target's type into its
 * DamageVs column: Blank and numbers outside the enumeration give 0, while a defined type without
 * an arm throws.
 */
using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Hexfront.Model.Pieces;

/// <summary>The fixed statistics of one type of unit, as the built-in unit data gives them.</summary>
public sealed class HXUnitData
{
    /// <summary>One record for each type of unit, in the order of the file.</summary>
    public static ImmutableArray<HXUnitData> All { get; } =
        [.. JsonMapper.FromJson<List<HXUnitData>>(BuiltInData.ReadText("Config/UnitData.json"))];

    /// <summary>
    /// Must stay below All, because static initializers run in textual order and this one reads it.
    /// Enum.GetValues rises by value, so slot and type number agree only while the enumeration runs
    /// from 0 without gaps: LightInfantry, 1, lies in slot 1. A type without a record leaves null;
    /// of two records for one type, the first counts.
    /// </summary>
    static readonly ImmutableArray<HXUnitData?> ByType =
        [.. Enum.GetValues<HXUnitType>().Select(type => All.FirstOrDefault(data => data.UnitType == type))];

    /// <summary>The record's place in the file; nothing reads it, like the other keys that are only carried.</summary>
    [JsonPropertyName("id")]
    public string Id { get; init; } = "";

    [JsonPropertyName("name")]
    public string Name { get; init; } = "";

    public HXUnitType UnitType { get; init; }

    [JsonPropertyName("cost")]
    public int Cost { get; init; }

    /// <summary>
    /// HXUnit does not heal up to this figure but to its own constant, FullHealth.
    /// </summary>
    [JsonPropertyName("health")]
    public int Health { get; init; }

    [JsonPropertyName("gas")]
    public int Gas { get; init; }

    [JsonPropertyName("ammo")]
    public int Ammo { get; init; }

    /// <summary>
    /// Also the yardstick for low gas: with 5 here, a unit on the ground is low below 5 * 4 = 20.
    /// </summary>
    [JsonPropertyName("movement")]
    public int Movement { get; init; }

    [JsonPropertyName("vision")]
    public int Vision { get; init; }

    /// <summary>Shown to the player; the damage table already allows for it.</summary>
    [JsonPropertyName("armor")]
    public int Armor { get; init; }

    [JsonPropertyName("damage")]
    public int Damage { get; init; }

    [JsonPropertyName("rangemin")]
    public int RangeMin { get; init; }

    /// <summary>
    /// The reach before bonuses; HXUnit adds 1 for a Ranger on a mountain and 1 for the range
    /// booster.
    /// </summary>
    [JsonPropertyName("rangemax")]
    public int RangeMax { get; init; }

    [JsonPropertyName("eri")]
    public double Eri { get; init; }

    [JsonPropertyName("erm")]
    public double Erm { get; init; }

    [JsonPropertyName("era")]
    public double Era { get; init; }

    /// <summary>The mean base damage against a class of units, shown as a rating icon.</summary>
    [JsonPropertyName("damageinfantry")]
    public double DamageInfantry { get; init; }

    [JsonPropertyName("damagemech")]
    public double DamageMech { get; init; }

    [JsonPropertyName("damageair")]
    public double DamageAir { get; init; }

    [JsonPropertyName("classicname")]
    public string ClassicName { get; init; } = "";

    [JsonPropertyName("unitClass")]
    public HXUnitClass UnitClass { get; init; }

    [JsonPropertyName("description")]
    public string Description { get; init; } = "";

    /// <summary>
    /// These columns have no key attribute, so the property name itself decides which key fills
    /// each one. A new unit type needs a column here and an arm in GetDamageVs.
    /// </summary>
    public int DamageVsLightInfantry { get; init; }
    public int DamageVsHeavyInfantry { get; init; }
    public int DamageVsRanger { get; init; }
    public int DamageVsProbe { get; init; }
    public int DamageVsAPC { get; init; }
    public int DamageVsGunner { get; init; }
    public int DamageVsLightMech { get; init; }
    public int DamageVsHeavyMech { get; init; }
    public int DamageVsArtillery { get; init; }
    public int DamageVsBallista { get; init; }
    public int DamageVsAntiAir { get; init; }
    public int DamageVsDropship { get; init; }
    public int DamageVsCarrier { get; init; }
    public int DamageVsGunship { get; init; }
    public int DamageVsJet { get; init; }
    public int DamageVsBomber { get; init; }
    public int DamageVsBatteryEmpty { get; init; }
    public int DamageVsBatteryFull { get; init; }

    /// <summary>
    /// A defined type with a null slot throws ArgumentOutOfRangeException; a number beyond the
    /// array fails earlier, on the index itself.
    /// </summary>
    public static HXUnitData For(HXUnitType type) =>
        ByType[(int)type] ?? throw new ArgumentOutOfRangeException(nameof(type), type, "No unit is of this type.");

    public HXCombatType GetCombatType() => HXRules.GetCombatTypeForUnitType(UnitType);

    /// <summary>The base damage, in percent of a target at full health.</summary>
    public int GetDamageVs(HXUnitType target) => target switch
    {
        HXUnitType.LightInfantry => DamageVsLightInfantry,
        HXUnitType.HeavyInfantry => DamageVsHeavyInfantry,
        HXUnitType.Ranger => DamageVsRanger,
        HXUnitType.Probe => DamageVsProbe,
        HXUnitType.APC => DamageVsAPC,
        HXUnitType.Gunner => DamageVsGunner,
        HXUnitType.LightMech => DamageVsLightMech,
        HXUnitType.HeavyMech => DamageVsHeavyMech,
        HXUnitType.Artillery => DamageVsArtillery,
        HXUnitType.Ballista => DamageVsBallista,
        HXUnitType.AntiAir => DamageVsAntiAir,
        HXUnitType.Dropship => DamageVsDropship,
        HXUnitType.Carrier => DamageVsCarrier,
        HXUnitType.Gunship => DamageVsGunship,
        HXUnitType.Jet => DamageVsJet,
        HXUnitType.Bomber => DamageVsBomber,
        HXUnitType.BatteryEmpty => DamageVsBatteryEmpty,
        HXUnitType.BatteryFull => DamageVsBatteryFull,
        HXUnitType.Blank => 0,
        _ when Enum.IsDefined(target) => throw new ArgumentOutOfRangeException(nameof(target), target, "No column yet."),
        _ => 0,
    };
}
