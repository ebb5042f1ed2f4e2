using Hexfront.Model.Tiling;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Board;

/// <summary>Draws the small picture of a map that lists, cards and the intel screen show. It needs no host.</summary>
public sealed class Minimap
{
    /// <summary>The side, in pixels, of the pictures that are stored and published.</summary>
    public const int StoredSide = 512;

    const float UnitsPerTile = 64;
    const float CornerRadius = 20;

    /// <summary>The army's own green would be lost on the grass.</summary>
    static readonly SKColor GreenUnit = new(81, 125, 0);

    readonly SpriteAtlas atlas;
    readonly HXTileMap map;
    readonly SKCanvas canvas;

    Minimap(ArtLibrary art, HXTileMap map, SKCanvas canvas)
    {
        atlas = art.Atlas("minimap", $"{HXTileSet.DrawnAs(art, map.TileSetType)}");
        (this.map, this.canvas) = (map, canvas);
    }

    /// <summary>A square picture that the map's longer side fills; the bands beside the map are clear.</summary>
    /// <param name="structures">A match's structures, to mark in place of the pieces that the map starts with.</param>
    public static SKImage Render(
        ArtLibrary art, HXTileMap map, int side = StoredSide, IEnumerable<HXStructure>? structures = null)
    {
        var pieces = structures?.Select(
            held => new HXTileMapSpawn(held.TileCoordinate, held.Player.Color, held.StructureType));
        return Pictures.Draw(
            new SKSizeI(side, side), canvas => new Minimap(art, map, canvas).Draw(side, pieces ?? map.SpawnObjects));
    }

    void Draw(int side, IEnumerable<HXTileMapSpawn> pieces)
    {
        var area = SKRect.Create(map.MapSize.X * UnitsPerTile, map.MapSize.Y * UnitsPerTile);
        canvas.Translate(side / 2f, side / 2f);
        canvas.Scale(side / Math.Max(area.Width, area.Height));
        canvas.Translate(-area.MidX, -area.MidY);
        using var outline = new SKRoundRect(area, CornerRadius);
        canvas.ClipRoundRect(outline, antialias: true);

        var water = atlas["Water"];
        canvas.DrawImage(water.Page, water.Source, area, SKSamplingOptions.Default);
        DrawTerrain();
        foreach (var piece in pieces.OrderBy(piece => piece.UnitType is not null))
        {
            DrawMarker(piece);
        }
    }

    // The sprite ids tell the ground truly even after a game has marked its structures in the terrain.
    void DrawTerrain()
    {
        bool Has(HXTileCoordinate place, Predicate<HXTileSpriteId> kind) =>
            map.GetTileAtTileCoordinate(place)?.TileSpritesIds.Exists(kind) ?? false;
        bool IsLand(HXTileCoordinate place) => !Has(place, id => id == HXTileSpriteId.BlankTile);
        bool IsWay(HXTileCoordinate place) => Has(place, HXRules.IsTileSpriteIdRoad);

        (string Cell, Func<HXTileCoordinate, bool> Shows)[] layers =
        [
            ("Shallows", IsLand),
            ("Cliff", IsLand),
            ("Land", IsLand),
            ("Dirt", place => Has(place, id => id.IsDirt)),
            ("Bridge", place => IsWay(place) && !IsLand(place)),
            ("Road", IsWay),
            ("RoadEast", place => IsWay(place) && IsWay(place + HXTileCoordinate.Right)),
            ("RoadNorth", place => IsWay(place) && IsWay(place + HXTileCoordinate.Up)),
            ("Forest", place => Has(place, id => id.IsForest)),
            ("Mountain", place => Has(place, id => id.IsMountain)),
            ("Cloud", place => Has(place, id => id.IsCloud)),
        ];
        foreach (var (cell, shows) in layers)
        {
            foreach (var place in map.Tiles.Select(tile => tile.TileCoordinate).Where(shows))
            {
                Put(cell, place);
            }
        }
    }

    void DrawMarker(HXTileMapSpawn piece)
    {
        var (place, army) = (piece.TileCoordinate, HXUtility.GetColorForPlayerColor(piece.PlayerColor));
        switch (piece)
        {
            case { UnitType: { } battery } when !HXRules.IsUnitTypePlayerControlled(battery):
                Put($"Minimap_{battery}", place);
                break;
            case { UnitType: { } unit }:
                var color = piece.PlayerColor == HXPlayerColor.Green ? GreenUnit : army;
                Put($"Minimap_{HXRules.GetClassForUnitType(unit)}", place, color);
                break;
            case { StructureType: { } structure }:
                Put($"Minimap_{structure}Fill", place, army);
                Put($"Minimap_{structure}", place);
                break;
        }
    }

    /// <summary>Draws a cell if the atlas has it: a wall has no fill.</summary>
    void Put(string cell, HXTileCoordinate place, SKColor? tint = null)
    {
        if (!atlas.TryGet(cell, out var sprite))
        {
            return;
        }

        using var filter = tint is { } color ? SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) : null;
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.Save();
        canvas.Translate((place.X + 0.5f) * UnitsPerTile, (map.MapSize.Y - place.Y - 0.5f) * UnitsPerTile);
        sprite.Draw(canvas, paint);
        canvas.Restore();
    }
}
