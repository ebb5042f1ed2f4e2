/*
 * Puts one tile map on screen without a game around it, for drawing tests and the like. The
 * constructor adds the map's view to the scene and then a camera, while Map reads the text grid
 * under a chosen tile set. TileSets lists the looks in which the same board can be drawn.
 */
using Hexfront.Board;
using Hexfront.Engine.Scenes;
using Hexfront.Model.Board;
using Hexfront.Model.Maps;
using static Hexfront.Model.Board.HXTileSetType;

namespace Hexfront.Testing;

/// <summary>A scene with nothing but a map's drawing and a camera on its middle.</summary>
public sealed class SampleBoard : Scene
{
    /// <summary>
    /// Ten rows of 18 tiles. The closing quotes set the indentation that is stripped, so "grid:"
    /// starts its line when Map puts it below the name and the tile set.
    /// </summary>
    const string Grid = """
        grid:
        .  .  ^  ^  f  ~  ~  f  f  .  .  ~  ~  ~  ~  ~  .  ^
        .  H1 .  ^  .  .  ~  .  f  :  .  ~  ~  *  *  ~  f  .
        f  =  =  =  =  =  +  =  =  =  .  ~  ~  ~  *  ~  +  ~
        ~  .  Y1 =  f  .  ~  ~  C  =  ^  f  ~  ~  ~  ~  ~  ~
        ~  f  .  =  :  :  .  ~  ~  +  ~  ~  ~  ~  ~  ~  ~  ~
        .  .  =  =  =  .  ~  ~  ~  +  +  +  +  +  ~  ~  *  ~
        .  ~  .  =  .  f  ^  ~  ~  +  ~  +  ~  V  f  ~  ~  ~
        f  f  .  =  =  .  ~  ~  .  =  .  =  =  =  .  .  .  .
        ^  f  :  C  .  .  +  .  .  A2 f  .  :  =  H2 ~  f  ~
        ^  ^  .  .  ~  .  ~  ~  ~  .  .  .  ^  .  .  .  .  ~
        """;

    public SampleBoard(HXTileMap map, HXTileMapRenderMode mode = HXTileMapRenderMode.Game)
    {
        // The view comes first, since the camera is centred on its bounds.
        View = HXTileMapView.AddStoredTileMapToScene(this, map, mode);
        Camera = Add(new BoardCamera { Position = View.Bounds.Center });
    }

    public static IReadOnlyList<HXTileSetType> TileSets { get; } =
        [Woodland, Desert, Savanna, Tundra, Glitch];

    public HXTileMapView View { get; }

    public BoardCamera Camera { get; }

    /// <summary>Every terrain, with coasts, rivers and bridges, and both land and water on all four borders.</summary>
    public static HXTileMap Map(HXTileSetType tileSet) =>
        MapGrid.Read("Sample", $"name: Sample\ntileset: {tileSet}\n{Grid}");
}
