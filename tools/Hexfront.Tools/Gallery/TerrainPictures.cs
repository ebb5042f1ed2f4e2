using System.Numerics;
using Hexfront.Battle.Map;
using Hexfront.Engine.Drawing;
using Hexfront.Model.Board;
using Hexfront.Model.Maps;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using SkiaSharp;

namespace Hexfront.Tools.Gallery;

/// <summary>One map in each tile set, whole and from close by; fog; the glitch; and the official maps' minimaps.</summary>
sealed class TerrainPictures : IGalleryArea
{
    const float WholeSlab = 7.2f;
    const float CloseBy = 3.3f;
    const int MinimapSide = 320;
    const int MinimapColumns = 6;

    public static readonly HXTileSetType[] TileSets =
        [HXTileSetType.Woodland, HXTileSetType.Desert, HXTileSetType.Savanna, HXTileSetType.Tundra, HXTileSetType.Glitch];

    public IEnumerable<Exhibit> Exhibits =>
    [
        .. TileSets.Select(set => Board($"terrain-{set}", set, _ => { })),
        .. TileSets.Select(set => Board($"terrain-close-{set}", set, LookClosely)),
        Board("terrain-fog", HXTileSetType.Woodland, LayFog),
        Board("terrain-fog-glitch", HXTileSetType.Glitch, LayFog),
        Board("terrain-undo", HXTileSetType.Woodland, board => board.Camera.Glitch.Active = true),
        new Sheet("terrain-minimaps", SaveMinimaps),
    ];

    static Shot Board(string name, HXTileSetType set, Action<SampleBoard> arrange) => new(
        name.ToLowerInvariant(),
        format => HeadlessGame.Showing(
            () =>
            {
                var board = new SampleBoard(SampleBoard.Map(set), HXTileMapRenderMode.Editor);
                board.Camera.Size = WholeSlab / Math.Min(1, board.Camera.Aspect * 0.7f);
                board.Camera.Position -= Vector2.UnitY;
                arrange(board);
                return board;
            },
            format).Wait(1.3f));

    static void LookClosely(SampleBoard board) => (board.Camera.Position, board.Camera.Size) = (new(8, 2), CloseBy);

    static void LayFog(SampleBoard board) => board.View.CreateFogObjects().Show(place =>
        board.View.TileMap[place].TerrainType != HXTerrainType.Forest
        && (HXRules.GetTileDistance(place, (3, 6)) <= 4 || HXRules.GetTileDistance(place, (10, 4)) <= 2));

    static void SaveMinimaps(string path)
    {
        using var game = new HeadlessGame();
        var maps = BuiltInMaps.Official.Ids.Select(BuiltInMaps.Official.Load).Chunk(MinimapColumns).ToList();
        using var sheet = Pictures.Draw(new SKSizeI(MinimapColumns * MinimapSide, maps.Count * MinimapSide), canvas =>
        {
            canvas.Clear(SKColors.White);
            foreach (var (row, line) in maps.Index())
            {
                foreach (var (column, map) in line.Index())
                {
                    using var minimap = Minimap.Render(game.Host.Art, map, MinimapSide - 16);
                    canvas.DrawImage(minimap, column * MinimapSide + 8, row * MinimapSide + 8, Sprite.Sampling);
                }
            }
        });
        sheet.SavePng(path);
    }
}
