namespace Hexfront.Model.Pieces;

/// <summary>One army of a match, or the neutral owner of all that no army owns.</summary>
public sealed class HXPlayer(int number, HXTeam team, string name, HXPlayerColor color, HXPlayerType type)
    : IJsonRecord<HXPlayer>
{
    const int StartingCharges = 5;

    readonly List<HXTileCoordinate> visionInOrder = [];
    readonly HashSet<HXTileCoordinate> vision = [];
    readonly HashSet<HXUnit> hiddenUnits = [];

    /// <summary>The number of its slot; 0 for the neutral player.</summary>
    public int Number => number;

    public HXTeam Team => team;

    public string Name { get; set; } = name;

    public HXPlayerColor Color => color;

    public HXPlayerType Type => type;

    public int Money { get; set; }

    /// <summary>What powers are bought with.</summary>
    public int Charges { get; set; } = StartingCharges;

    public HXPlayerTurnState TurnState { get; set; }

    public HXPlayerGameOutcome GameOutcome { get; set; }

    /// <summary>Whether it is still in the match.</summary>
    public bool IsActive => GameOutcome == HXPlayerGameOutcome.NoOutcome;

    /// <summary>The unit that it has selected.</summary>
    public HXUnit? ActiveUnit { get; internal set; }

    /// <summary>The tile that it last looked at.</summary>
    public HXTileCoordinate LastTileCoordinate { get; set; }

    /// <summary>The tiles that it sees under fog of war.</summary>
    public IReadOnlyList<HXTileCoordinate> VisionTileCoordinates => visionInOrder;

    public IReadOnlySet<HXUnit> HiddenUnits => hiddenUnits;

    /// <summary>The counters of each of its turns, oldest first.</summary>
    public List<Statistics> TurnStats { get; private init; } = [];

    public Statistics PlayerStats { get; private init; } = new();

    public HXPower? Power { get; set; } = new(HXPowerType.None);

    internal HXGame? Game { get; set; }

    public static HXPlayer Read(JsonMembers json)
    {
        var player = new HXPlayer(
            json.GetInt("Number"),
            json.GetEnum<HXTeam>("Team"),
            json.GetText("Name"),
            json.GetEnum<HXPlayerColor>("Color"),
            json.GetEnum<HXPlayerType>("Type"))
        {
            GameOutcome = json.GetEnum<HXPlayerGameOutcome>("GameOutcome"),
            TurnState = json.GetEnum<HXPlayerTurnState>("TurnState"),
            Money = json.GetInt("Money"),
            Charges = json.GetInt("Charges"),
            LastTileCoordinate = json.GetRecord<HXTileCoordinate>("LastTileCoordinate"),
            TurnStats = json.GetRecords<Statistics>("TurnStats"),
            PlayerStats = json.Has("PlayerStats") ? json.GetRecord<Statistics>("PlayerStats") : new(),
            Power = json.Has("CurrentPower") ? json.GetRecord<HXPower>("CurrentPower") : null,
        };
        // A sight is a set, written in the order it was seen: a tile listed twice was written by no game.
        foreach (var tile in json.GetRecords<HXTileCoordinate>("VisionTileCoordinates"))
        {
            HXDataException.ThrowUnless(player.vision.Add(tile), $"Player {player.Number} sees {tile} twice.");
            player.visionInOrder.Add(tile);
        }

        return player;
    }

    public void Write(JsonWriter json)
    {
        json.Write("Number", Number);
        json.WriteEnum("Team", Team);
        json.Write("Name", Name);
        json.WriteEnum("Color", Color);
        json.WriteEnum("Type", Type);
        json.WriteEnum("GameOutcome", GameOutcome);
        json.WriteEnum("TurnState", TurnState);
        json.Write("Money", Money);
        json.Write("Charges", Charges);
        json.WriteRecord("LastTileCoordinate", LastTileCoordinate);
        json.WriteRecords("VisionTileCoordinates", visionInOrder);
        json.WriteRecords("TurnStats", TurnStats);
        json.WriteRecord("PlayerStats", PlayerStats);
        if (Power is not null)
        {
            json.WriteRecord("CurrentPower", Power);
        }
    }

    public bool IsTileInVision(HXTileCoordinate coordinate) => vision.Contains(coordinate);

    /// <summary>Works out anew which of the units are hidden from it.</summary>
    public void GetHiddenUnits(IEnumerable<HXUnit> gameUnits)
    {
        hiddenUnits.Clear();
        hiddenUnits.UnionWith(gameUnits.Where(unit => unit.IsEnemyOfPlayer(this)
            && !HXRules.IsUnitTypeVisibleInFog(unit.UnitType)
            && !IsTileInVision(unit.TileCoordinate)));
    }

    /// <summary>Reveals the hidden units that stand on the given tiles.</summary>
    public void RemoveHiddenUnits(IReadOnlyCollection<HXTileCoordinate> seen) =>
        hiddenUnits.RemoveWhere(unit => seen.Contains(unit.TileCoordinate));

    /// <summary>The power that it holds, unless that is spent.</summary>
    public HXPowerType GetUsablePower() => Power is { Amount: > 0 } ? Power.Type : HXPowerType.None;

    /// <summary>The power that it holds, spent or not.</summary>
    public HXPowerType GetEquippedPower() => Power?.Type ?? HXPowerType.None;

    public bool HasEquippedPower() => GetEquippedPower() != HXPowerType.None;

    public long GetStatForKey(string key) => PlayerStats[key];

    public override string ToString() => $"HXPlayer - {Number} {Color} {Team} ({Name}) TS: {TurnState} M: {Money}";

    internal void See(HXTileCoordinate coordinate)
    {
        if (vision.Add(coordinate))
        {
            visionInOrder.Add(coordinate);
        }
    }

    internal void ClearVision()
    {
        vision.Clear();
        visionInOrder.Clear();
    }
}
