/*
 * Keeps the condition of one building as capture points, from FullHealth down to 0. The
 * constructor fills them, capturing lowers Health from outside, and Write and ReadState carry it
 * through a save.
 */
namespace Hexfront.Model.Pieces;

/// <summary>A building that pays its owner and can be captured by infantry.</summary>
public sealed class HXStructure : HXMapObject
{
    /// <summary>
    /// StructureType must be set before Heal, which reads the full health through it.
    /// </summary>
    public HXStructure(HXStructureType structureType, HXTileCoordinate tileCoordinate, HXPlayer player)
        : base(tileCoordinate, player)
    {
        StructureType = structureType;
        Heal();
    }

    public HXStructureType StructureType { get; }

    public override HXMapObjectClass MapObjectClass => HXMapObjectClass.Structure;

    /// <summary>
    /// Unique only together with MapObjectClass: 1 is an HQ here but LightInfantry for a unit.
    /// </summary>
    public override int MapObjectType => (int)StructureType;

    /// <summary>The capture points left.</summary>
    public int Health { get; set; }

    public int FullHealth => HXRules.GetFullHealthForStructure(StructureType);

    public void Heal() => Health = FullHealth;

    public bool CaptureInProgress() => Health < FullHealth;

    public override void Write(JsonWriter json)
    {
        base.Write(json);
        json.Write("Health", Health);
        json.Write("PlayerNumber", Player.Number);
    }

    public override string ToString() => $"HXStructure - {StructureType} {Id} {TileCoordinate} H: {Health} {Player}";

    internal void ReadState(JsonMembers json) => Health = json.GetInt("Health", 0, FullHealth);
}
