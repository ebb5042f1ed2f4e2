namespace Hexfront.Board;

/// <summary>Whether a drawing leaves the pieces to a match, or shows the map's own and lets them be painted.</summary>
public enum HXTileMapRenderMode
{
    Game,
    Editor,
}
