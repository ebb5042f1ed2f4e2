using System.Collections.Frozen;
using static Hexfront.Model.Pieces.HXPowerType;

namespace Hexfront.Model.Pieces;

/// <summary>What a power is called, costs in charges and says of itself on the power menu.</summary>
public sealed record PowerKind(string Name, int Cost, string Description);

/// <summary>
/// One line for each power. A new power has no default: it fails the content tests until it has its line here, and a
/// place in <see cref="HXUnit.GetActivePower"/>.
/// </summary>
public static class PowerKinds
{
    public static FrozenDictionary<HXPowerType, PowerKind> All { get; } = new Dictionary<HXPowerType, PowerKind>
    {
        [None] = new("None", 0, "No power active."),
        [InfantryBooster] = new("Inf Booster", 10, "Infantry capture non-HQ structures 50% faster."),
        [MechBooster] = new("Mech Booster", 10, "Direct Mech units gain +30% damage."),
        [RangeBooster] = new("Range Booster", 10, "Ranged units gain +25% damage and +1 attack range."),
        [AirBooster] = new("Air Booster", 10, "Air units gain +15% firepower and +2 movement."),
        [HeavyBullets] = new("Heavy Bullets", 20, "Infantry deal double damage."),
        [Headshot] = new("Headshot", 5, "First Ranger to attack deals 100% damage to infantry."),
        [CashOut] = new("Cash Out", 15, "Trade 10 charges for $5000 in cash!"),
        [Trailblazer] = new("Trailblazer", 10, "All terrain types have a cost of 1. Mech units gain +1 movement."),
        [Raze] = new("Raze", 25, "All units gain +150% damage to units on structures."),
        [SecondChance] = new("Second Chance", 20, "Air units can move again, but lose 15% damage."),
        [RoadWarrior] = new("Road Warrior", 15, "Mech units gain +50% damage when attacking from roads or bridges."),
        [Blitz] = new("Blitz", 10, "Passing through friendly units adds +10% damage"),
        [Guardian] = new("Guardian", 15, "Transports are immune to attacks."),
        [Medic] = new("Medic", 15, "Units resupplied by APC gain +3 health."),
        [Diplomacy] = new("Diplomacy", 25, "Infantry capture non-HQ structures twice as fast."),
        [ShipIt] = new("Ship It", 20, "Units can move immediately after being built."),
        [OnePunch] = new("One Punch", 5, "First unit to attack gains +50% damage and uses all ammo."),
        // These two names cross on purpose: each shown name fits what its power does, which is to fortify mechs and
        // to attack fearless of a return blow, while the values keep the names that the rules and the commander use.
        [Fearless] = new("Fortify", 15, "Mech units take 25% less damage on enemy turn."),
        [Bushwhack] = new("Fearless", 5, "First unit to attack takes no return damage."),
        [Chaos] = new("Chaos", 5, "Friendly and enemy units gain +25% damage."),
        [Workshop] = new("Workshop", 20, "Build mech units on cities."),
    }.ToFrozenDictionary();

    /// <summary>
    /// The powers that the HQ's menu sells, in the order in which it lists those of one price. The others act only when
    /// a player comes by them otherwise.
    /// </summary>
    public static IReadOnlyList<HXPowerType> ForSale { get; } =
    [
        Bushwhack, Headshot, Chaos, OnePunch,
        InfantryBooster, MechBooster, RangeBooster, AirBooster, Trailblazer, Blitz,
        Fearless, RoadWarrior, Guardian, Medic,
        ShipIt, SecondChance, HeavyBullets, Workshop,
    ];

    /// <summary>A value from outside the enumeration, as a damaged file may hold, reads as no power.</summary>
    public static PowerKind Of(HXPowerType type) =>
        All.TryGetValue(type, out var kind) ? kind
        : Enum.IsDefined(type) ? throw new ArgumentOutOfRangeException(nameof(type), type, "This power has no line yet.")
        : All[None];
}
