namespace Hexfront.Model.Pieces;

/// <summary>A power as a menu offers it or a player holds it. It acts through the rules that ask for it.</summary>
public sealed class HXPower : IJsonRecord<HXPower>
{
    public HXPower(HXPowerType type)
    {
        Type = type;
        (Name, Cost, Description) = PowerKinds.Of(type);
    }

    /// <summary>A fresh one of each power that can be bought, in the order of their types.</summary>
    public static IReadOnlyList<HXPower> All =>
        [.. Enum.GetValues<HXPowerType>().Where(type => type != HXPowerType.None).Select(type => new HXPower(type))];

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
}
