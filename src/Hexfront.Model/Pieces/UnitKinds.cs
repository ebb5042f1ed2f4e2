using System.Collections.Frozen;
using static Hexfront.Model.Pieces.HXCombatType;
using static Hexfront.Model.Pieces.HXUnitClass;
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Model.Pieces;

/// <summary>What the rules decide of a type of unit, apart from the numbers in its unit data.</summary>
/// <param name="FriendlyName">What the player reads: on the buy menu, the unit's panel and the editor.</param>
public sealed record UnitKind(HXUnitClass Class, HXCombatType CombatType, string FriendlyName);

/// <summary>
/// One line for each type of unit. A new type has no default: it fails the content tests until it has its line here.
/// </summary>
public static class UnitKinds
{
    public static FrozenDictionary<HXUnitType, UnitKind> All { get; } = new Dictionary<HXUnitType, UnitKind>
    {
        [Blank] = new(Infantry, Direct, "BLANK"),
        [LightInfantry] = new(Infantry, Direct, "LT INFANTRY"),
        [HeavyInfantry] = new(Infantry, Direct, "HV INFANTRY"),
        [Ranger] = new(Infantry, Ranged, "RANGER"),
        [Probe] = new(Mech, Direct, "PROBE"),
        [APC] = new(Mech, NonCombat, "APC"),
        [Gunner] = new(Mech, Direct, "GUNNER"),
        [LightMech] = new(Mech, Direct, "LT MECH"),
        [HeavyMech] = new(Mech, Direct, "HV MECH"),
        [Artillery] = new(Mech, Ranged, "ARTILLERY"),
        [Ballista] = new(Mech, Ranged, "BALLISTA"),
        [AntiAir] = new(Mech, Ranged, "ANTIAIR"),
        [Dropship] = new(Air, NonCombat, "DROPSHIP"),
        [Carrier] = new(Air, NonCombat, "CARRIER"),
        [Gunship] = new(Air, Direct, "GUNSHIP"),
        [Jet] = new(Air, Direct, "JET"),
        [Bomber] = new(Air, Direct, "BOMBER"),
        [BatteryEmpty] = new(Mech, NonCombat, "EMPTY REACTOR"),
        [BatteryFull] = new(Mech, NonCombat, "CHARGED REACTOR"),
    }.ToFrozenDictionary();

    /// <summary>A value from outside the enumeration, as a damaged file may hold, counts as infantry that fights.</summary>
    static readonly UnitKind Stranger = new(Infantry, Direct, "");

    /// <summary>The same lines by number: searches ask a unit's class at every step.</summary>
    static readonly UnitKind?[] ByNumber =
        [.. Enumerable.Range(0, (int)All.Keys.Max() + 1).Select(number => All.GetValueOrDefault((HXUnitType)number))];

    public static UnitKind Of(HXUnitType type) =>
        (uint)type < (uint)ByNumber.Length && ByNumber[(int)type] is { } kind ? kind
        : Enum.IsDefined(type) ? throw new ArgumentOutOfRangeException(nameof(type), type, "This type has no kind yet.")
        : Stranger with { FriendlyName = type.ToString() };
}
