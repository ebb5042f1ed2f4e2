using static Hexfront.Model.Pieces.HXPowerType;

namespace Hexfront.Model.Pieces;

/// <summary>A power as a menu offers it or a player holds it. It acts through the rules that ask for it.</summary>
public sealed class HXPower : IJsonRecord<HXPower>
{
    public HXPower(HXPowerType type)
    {
        Type = type;
        (Name, Cost, Description) = Describe(type);
    }

    /// <summary>A fresh one of each power that can be bought, in the order of their types.</summary>
    public static IReadOnlyList<HXPower> All =>
        [.. Enum.GetValues<HXPowerType>().Where(type => type != None).Select(type => new HXPower(type))];

    public HXPowerType Type { get; }

    public string Name { get; private init; }

    /// <summary>The price in charges.</summary>
    public int Cost { get; private init; }

    public string Description { get; private init; }

    public int Level { get; private init; }

    /// <summary>The uses left. A spent power does nothing, but keeps its holder from buying another.</summary>
    public int Amount { get; private set; } = 1;

    public static HXPower Read(JsonMembers json) => new(json.GetEnum<HXPowerType>("Type"))
    {
        Name = json.GetText("Name"),
        Cost = json.GetInt("Cost"),
        Level = json.GetInt("Level"),
        Amount = json.GetInt("Amount"),
        Description = json.GetText("Description"),
    };

    public void Write(JsonWriter json)
    {
        json.WriteEnum("Type", Type);
        json.Write("Name", Name);
        json.Write("Cost", Cost);
        json.Write("Level", Level);
        json.Write("Amount", Amount);
        json.Write("Description", Description);
    }

    public void UsePower() => Amount--;

    public override string ToString() => $"HXPower - {Name}";

    static (string Name, int Cost, string Description) Describe(HXPowerType type) => type switch
    {
        InfantryBooster => ("Inf Booster", 10, "Infantry capture non-HQ structures 50% faster."),
        MechBooster => ("Mech Booster", 10, "Direct Mech units gain +30% damage."),
        RangeBooster => ("Range Booster", 10, "Ranged units gain +25% damage and +1 attack range."),
        AirBooster => ("Air Booster", 10, "Air units gain +15% firepower and +2 movement."),
        HeavyBullets => ("Heavy Bullets", 20, "Infantry deal double damage."),
        Headshot => ("Headshot", 5, "First Ranger to attack deals 100% damage to infantry."),
        CashOut => ("Cash Out", 15, "Trade 10 charges for $5000 in cash!"),
        Trailblazer => ("Trailblazer", 10, "All terrain types have a cost of 1. Mech units gain +1 movement."),
        Raze => ("Raze", 25, "All units gain +150% damage to units on structures."),
        SecondChance => ("Second Chance", 20, "Air units can move again, but lose 15% damage."),
        RoadWarrior => ("Road Warrior", 15, "Mech units gain +50% damage when attacking from roads or bridges."),
        Blitz => ("Blitz", 10, "Passing through friendly units adds +10% damage"),
        Guardian => ("Guardian", 15, "Transports are immune to attacks."),
        Medic => ("Medic", 15, "Units resupplied by APC gain +3 health."),
        Diplomacy => ("Diplomacy", 25, "Infantry capture non-HQ structures twice as fast."),
        ShipIt => ("Ship It", 20, "Units can move immediately after being built."),
        OnePunch => ("One Punch", 5, "First unit to attack gains +50% damage and uses all ammo."),
        Fearless => ("Fortify", 15, "Mech units take 25% less damage on enemy turn."),
        Bushwhack => ("Fearless", 5, "First unit to attack takes no return damage."),
        Chaos => ("Chaos", 5, "Friendly and enemy units gain +25% damage."),
        Workshop => ("Workshop", 20, "Build mech units on cities."),
        _ => ("None", 0, "No power active."),
    };
}
