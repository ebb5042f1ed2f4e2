namespace Hexfront.Editor.Menus;

/// <summary>The pages of the editor's menu.</summary>
public enum MapEditorSettingsView
{
    /// <summary>The details of the open map.</summary>
    Default,
    LoadMaps,
    NewMap,
    ResizeMap,
}
