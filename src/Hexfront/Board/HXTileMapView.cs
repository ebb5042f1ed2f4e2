using System.Numerics;
using Hexfront.Model.Tiling;
using Hexfront.Ui;

namespace Hexfront.Board;

/// <summary>The drawing of a map. Its bottom left corner is its origin; the pieces are its children.</summary>
public sealed class HXTileMapView : WorldNode
{
    readonly TileView[] tiles;
    readonly MapPainter painter;
    readonly WaterFX? water;
    readonly SpawnViews? spawns;

    HXTileMapView(HXTileMap tileMap, HXTileMapRenderMode renderMode) : base("HXTileMap")
    {
        (TileMap, RenderMode) = (tileMap, renderMode);
        TileSet = new HXTileSet(Host.Art, tileMap.TileSetType);
        painter = new MapPainter(tileMap);
        var terrain = Add(new Node("Terrain"));
        tiles = [.. tileMap.Tiles.Select(tile => terrain.Add(new TileView(tileMap, tile, TileSet)))];
        if (!TileSet.IsBare)
        {
            water = Add(new WaterFX(tileMap.MapSize, HXUtility.GetWaterColorForTileSetType(TileSet.TileSetType)));

            // Every screen that shows a map shows its sea, with or without a camera that the player steers.
            water.TargetCamera = water.BedCamera;
        }

        Redraw(tileMap.Tiles);
        if (renderMode == HXTileMapRenderMode.Editor)
        {
            spawns = Add(new SpawnViews(tileMap));
        }
    }

    public HXTileMap TileMap { get; }

    public HXTileMapRenderMode RenderMode { get; }

    public HXTileSet TileSet { get; }

    /// <summary>Null until <see cref="CreateFogObjects"/> is called.</summary>
    public FogOfWar? Fog { get; private set; }

    /// <summary>The tiles' extent, without the slab's border and underside.</summary>
    public WorldRect Bounds => new(Vector2.Zero, new Vector2(TileMap.MapSize.X, TileMap.MapSize.Y));

    public TileView this[HXTileCoordinate place] => tiles[TileMap[place].Index];

    /// <summary>Draws a map from its stored sprite ids. Do so before a game marks structures in its terrain.</summary>
    public static HXTileMapView AddStoredTileMapToScene(
        Node scene, HXTileMap tileMap, HXTileMapRenderMode renderMode) =>
        scene.Add(new HXTileMapView(tileMap, renderMode));

    /// <summary>Tiles a map afresh from its terrain, and draws it.</summary>
    public static HXTileMapView AddTileMapToScene(Node scene, HXTileMap tileMap, HXTileMapRenderMode renderMode)
    {
        AutoTiler.TileFromTerrain(tileMap);
        return AddStoredTileMapToScene(scene, tileMap, renderMode);
    }

    /// <summary>The centre of a tile.</summary>
    public static Vector2 TransformTileCoordinateToPosition(HXTileCoordinate tileCoordinate) =>
        new(tileCoordinate.X + 0.5f, tileCoordinate.Y + 0.5f);

    /// <summary>The tile under a position, which need not be on the map.</summary>
    public static HXTileCoordinate TransformPositionToTileCoordinate(Vector2 position)
    {
        static int Cell(float value) => value < 0 ? (int)value - 1 : (int)value;

        return new(Cell(position.X), Cell(position.Y));
    }

    /// <summary>The world's point under a pixel of the screen; the origin when there is no main camera.</summary>
    public static Vector2 GetMousePosInWorld(Vector2 pixel) => Camera.Main?.ScreenToWorld(pixel) ?? Vector2.Zero;

    public Vector2 GetLocalMapPosition(Vector2 pixel) => WorldToLocal(GetMousePosInWorld(pixel));

    public bool IsInTileMap(Vector2 position) =>
        position is { X: >= 0, Y: >= 0 } && position.X < TileMap.MapSize.X && position.Y < TileMap.MapSize.Y;

    /// <summary>The tile under a pixel of the screen, if there is one.</summary>
    public HXTile? TileAtScreen(Vector2 pixel) =>
        TileMap.GetTileAtTileCoordinate(TransformPositionToTileCoordinate(GetLocalMapPosition(pixel)));

    /// <summary>Shakes the trees or the cloud of a tile that a unit passes through.</summary>
    public void RustleForest(HXTileCoordinate place) => this[place].Rustle();

    /// <summary>Lays the fog over the map, unless it lies there already.</summary>
    public FogOfWar CreateFogObjects() => Fog ??= Add(new FogOfWar(TileMap, TileSet));

    public bool DrawTile(HXTileCoordinate place, HXTerrainType terrainType)
    {
        var accepted = Show(painter.DrawTile(place, terrainType));
        spawns?.Settle(place);
        return accepted;
    }

    public bool DrawUnit(HXTileCoordinate place, HXUnitType unitType, HXPlayerColor playerColor) =>
        Show(painter.DrawUnit(place, unitType, playerColor));

    public bool DrawStructure(HXTileCoordinate place, HXStructureType structureType, HXPlayerColor playerColor) =>
        Show(painter.DrawStructure(place, structureType, playerColor));

    bool Show(Stroke stroke)
    {
        if (stroke.Tiles.Count > 0)
        {
            Redraw(stroke.Tiles);
        }

        if (stroke.Added is not null || stroke.Removed.Count > 0)
        {
            spawns?.Refresh();
        }

        return stroke.Accepted;
    }

    void Redraw(IEnumerable<HXTile> changed)
    {
        foreach (var tile in changed)
        {
            tiles[tile.Index].Redraw();
        }

        water?.Refresh(place => this[place].IsWater);
    }
}
