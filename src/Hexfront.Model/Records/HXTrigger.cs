namespace Hexfront.Model.Records;

/// <summary>
/// A scripted moment of a mission. It fires when the battle reports its action and its filters match; a day, player,
/// unit or type of 0 matches everything.
/// </summary>
public sealed record HXTrigger : IJsonRecord<HXTrigger>
{
    public HXTriggerType Type { get; set; }

    public int Day { get; set; }

    /// <summary>The tile that the camera and a hint arrow go to; (0,0) means none.</summary>
    public HXTileCoordinate TileCoordinate { get; set; }

    public HXTriggerAction Action { get; set; }

    public HXTriggerStatus Status { get; set; }

    public HXTriggerResponse Response { get; set; }

    public HXTriggerExit Exit { get; set; }

    public DialogEntry Dialog { get; set; }

    /// <summary>For a unit that the map places, its position among the map's spawns, from 1.</summary>
    public int UnitId { get; set; }

    public int PlayerNumber { get; set; }

    public HXGameDefeatCondition DefeatCondition { get; set; }

    /// <summary>A line within <see cref="Dialog"/>.</summary>
    public int DialogIndex { get; set; }

    public HXUnitType UnitType { get; set; }

    public HXStructureType StructureType { get; set; }

    public static HXTrigger Read(JsonMembers json) => new()
    {
        Type = json.GetEnum<HXTriggerType>("Type"),
        Action = json.GetEnum<HXTriggerAction>("Action"),
        Status = json.GetEnum<HXTriggerStatus>("Status"),
        Response = json.GetEnum<HXTriggerResponse>("Response"),
        Exit = json.GetEnum<HXTriggerExit>("Exit"),
        TileCoordinate = json.GetRecord<HXTileCoordinate>("TileCoordinate"),
        Day = json.GetInt("Day"),
        UnitId = json.GetInt("UnitId"),
        Dialog = json.GetEnum<DialogEntry>("Dialog"),
        PlayerNumber = json.GetInt("PlayerNumber"),
        DefeatCondition = json.GetEnum("DefeatCondition", whenMissing: HXGameDefeatCondition.None),
        DialogIndex = json.GetInt("DialogIndex"),
        UnitType = json.GetEnum("UnitType", whenMissing: HXUnitType.Blank),
        StructureType = json.GetEnum("StructureType", whenMissing: HXStructureType.Blank),
    };

    public void Write(JsonWriter json)
    {
        json.WriteEnum("Type", Type);
        json.WriteEnum("Action", Action);
        json.WriteEnum("Status", Status);
        json.WriteEnum("Response", Response);
        json.WriteEnum("Exit", Exit);
        json.WriteRecord("TileCoordinate", TileCoordinate);
        json.Write("Day", Day);
        json.Write("UnitId", UnitId);
        json.WriteEnum("Dialog", Dialog);
        json.Write("PlayerNumber", PlayerNumber);
        json.WriteEnum("DefeatCondition", DefeatCondition);
        json.Write("DialogIndex", DialogIndex);
        json.WriteEnum("UnitType", UnitType);
        json.WriteEnum("StructureType", StructureType);
    }
}
