/*
 * Turns the state of the brush into the words the player reads. The draw mode decides which of the
 * brush's three types counts, and the other two are ignored. NameOf and HintFor make up the hint
 * line over the map, while CaptionOf labels the unit cells of the palette.
 */
using Hexfront.Board;
using Hexfront.Editor.Strokes;

namespace Hexfront.Editor.Brushes;

/// <summary>What the palette calls each brush, and what it says of where the brush paints.</summary>
static class BrushTexts
{
    /// <summary>Short enough to stand under a picture.</summary>
    public static string CaptionOf(HXUnitType type) =>
        type == HXUnitType.Blank ? "Eraser" : UnitTraits.Of(type).Caption;

    public static string NameOf(EditorBrush brush) => brush.DrawMode switch
    {
        HXEditorDrawMode.Terrain => $"{brush.TerrainType}".ToUpperInvariant(),
        HXEditorDrawMode.Structure => $"{brush.StructureType}".ToUpperInvariant(),
        _ => brush.UnitType == HXUnitType.Blank ? "ERASER" : HXRules.GetFriendlyUnitName(brush.UnitType),
    };

    public static string HintFor(EditorBrush brush) => brush.DrawMode switch
    {
        HXEditorDrawMode.Terrain => HintFor(brush.TerrainType),
        HXEditorDrawMode.Structure => HintFor(brush.StructureType),
        _ => brush.LacksArmyFor(brush.UnitType) ? "Choose an army for it first." : HintFor(brush.UnitType),
    };

    static string HintFor(HXTerrainType type) => type switch
    {
        HXTerrainType.Plains => "Makes land, and clears what stands there.",
        HXTerrainType.Water => "Makes sea, and clears what stands there.",
        HXTerrainType.Road => "Joins up, and crosses water as a bridge.",
        HXTerrainType.Cloud => "Floats over water.",
        _ => "Goes on land, but not on roads.",
    };

    static string HintFor(HXStructureType type) => type switch
    {
        HXStructureType.HQ => "Stands on plains. Give each army one.",
        HXStructureType.Wall => "Stands anywhere, and nothing gets past.",
        _ => "Stands on plains.",
    };

    static string HintFor(HXUnitType type) => HXRules.GetClassForUnitType(type) switch
    {
        _ when type == HXUnitType.Blank => "Removes units. Plains removes structures.",
        HXUnitClass.Air => "Flies over land and sea.",
        HXUnitClass.Mech => "Stands on land, but not on mountains.",
        _ => "Stands on land.",
    };
}
