namespace Hexfront.Model.Events;

/// <summary>Infantry takes capture points from the structure under it, and the structure once none are left.</summary>
public sealed class HXUnitCapture : HXGameEvent
{
    /// <summary>What a village pays on the day it is captured.</summary>
    public const int VillageBounty = 500;

    /// <summary>No structure has more capture points, and no unit takes more at once.</summary>
    const int MostPoints = 20;

    public HXUnitCapture(HXUnit unit, HXStructure structure)
        : base(unit.Player.Number)
    {
        (Unit, UnitId) = (unit, unit.Id);
        (Structure, StructureId) = (structure, structure.Id);
        CaptureAmount = unit.GetCaptureAmount(structure.StructureType);
        StartingHealth = structure.Health;
    }

    internal HXUnitCapture(JsonMembers json)
        : base(json)
    {
        UnitId = json.GetInt("UnitId");
        StructureId = json.GetInt("StructureId");
        CaptureAmount = json.GetInt("CaptureAmount", 0, MostPoints);
        StartingHealth = json.GetInt("StartingHealth", 0, MostPoints);
    }

    public override HXGameEventType EventType => HXGameEventType.UnitCapture;

    public int UnitId { get; }

    public int StructureId { get; }

    public HXUnit Unit { get => Known(field); private set; }

    public HXStructure Structure { get => Known(field); private set; }

    /// <summary>The points to take, fixed when the event was made.</summary>
    public int CaptureAmount { get; }

    /// <summary>The structure's points when the event was made.</summary>
    public int StartingHealth { get; }

    public int OriginalOwnerNumber { get; private set; }

    public bool CaptureCompleted { get; private set; }

    public override void Write(JsonWriter json)
    {
        base.Write(json);
        json.Write("UnitId", UnitId);
        json.Write("StructureId", StructureId);
        json.Write("CaptureAmount", CaptureAmount);
        json.Write("StartingHealth", StartingHealth);
        json.Write("PlayerNumber", PlayerNumber);
    }

    public override string ToString() =>
        $"Event: HXUnitCapture {UnitId} Capture: {StructureId} Amount: {CaptureAmount}";

    private protected override void Apply(HXGame game, HXPlayer player)
    {
        Unit = StandingUnit(game, UnitId);
        Structure = game.GetStructureWithId(StructureId)
            ?? throw new HXDataException($"An event names structure {StructureId}, which is not in the match.");

        OriginalOwnerNumber = Structure.Player.Number;
        Structure.Health -= CaptureAmount;
        CaptureCompleted = Structure.Health <= 0;
        if (CaptureCompleted)
        {
            Structure.Heal();
            Structure.Player = Unit.Player;
            Unit.Player.Money += Structure.StructureType == HXStructureType.Village ? VillageBounty : 0;
        }

        Unit.HasMove = false;
    }
}
