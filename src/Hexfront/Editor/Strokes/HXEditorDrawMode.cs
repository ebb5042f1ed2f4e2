namespace Hexfront.Editor.Strokes;

/// <summary>What a stroke paints.</summary>
public enum HXEditorDrawMode
{
    Terrain,
    Unit,
    Structure,
}
