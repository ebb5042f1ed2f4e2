/*
 * Pictures the terrain both in scenes and as grids of small images. Board frames a sample map in a
 * headless game and then lets an action alter it, which is how the close, fogged and glitching
 * versions differ. SaveGrid lays out rows of equal squares and leaves each picture to a render
 * function, which serves both minimaps and terrain portraits.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Model.Board;
using Hexfront.Model.Maps;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using SkiaSharp;
using static Hexfront.Model.Board.HXTerrainType;

namespace Hexfront.Tools.Gallery;

/// <summary>One map in each tile set, whole and from close by; fog; the glitch; minimaps and portraits.</summary>
sealed class TerrainPictures : IGalleryArea
{
    const float WholeSlab = 7.2f;
    const float CloseBy = 3.3f;
    const int SheetWidth = 1920;
    const int Margin = 8;
    const int MinimapColumns = 6;

    static readonly HXTerrainType[] Terrains = [Plains, Road, Dirt, Forest, Mountain, Shore, Water, Bridge, Cloud];

    public IEnumerable<Exhibit> Exhibits =>
    [
        .. SampleBoard.TileSets.Select(set => Board($"terrain-{set}", set, _ => { })),
        .. SampleBoard.TileSets.Select(set => Board($"terrain-close-{set}", set, LookClosely)),
        Board("terrain-fog", HXTileSetType.Woodland, LayFog),
        Board("terrain-fog-glitch", HXTileSetType.Glitch, LayFog),
        Board("terrain-undo", HXTileSetType.Woodland, board => board.Camera.Glitch.Active = true),
        new Sheet("terrain-minimaps", SaveMinimaps),
        new Sheet("terrain-portraits", SavePortraits),
    ];

    static Shot Board(string name, HXTileSetType set, Action<SampleBoard> arrange) => new(
        name.ToLowerInvariant(),
        format => HeadlessGame.Showing(
            () =>
            {
                var board = new SampleBoard(SampleBoard.Map(set), HXTileMapRenderMode.Editor);
                // Formats narrower than about 1.43 to 1 get a larger view so that the sides still
                // fit: at 16:9 the size stays 7.2, while at 9:16 it grows to about 18.3.
                board.Camera.Size = WholeSlab / Math.Min(1, board.Camera.Aspect * 0.7f);
                board.Camera.Position -= Vector2.UnitY;
                // Runs after the framing, so an arrangement such as LookClosely can replace the
                // camera's position and size.
                arrange(board);
                return board;
            },
            format).Wait(1.3f));

    static void LookClosely(SampleBoard board) => (board.Camera.Position, board.Camera.Size) = (new(8, 2), CloseBy);

    /// <summary>
    /// The test accepts tiles within 4 of (3, 6) or within 2 of (10, 4), but turns down Forest at
    /// any distance.
    /// </summary>
    static void LayFog(SampleBoard board) => board.View.CreateFogObjects().Show(place =>
        board.View.TileMap[place].TerrainType != Forest
        && (HXRules.GetTileDistance(place, (3, 6)) <= 4 || HXRules.GetTileDistance(place, (10, 4)) <= 2));

    static void SaveMinimaps(string path) => SaveGrid(
        path,
        BuiltInMaps.Official.Ids.Select(BuiltInMaps.Official.Load).Chunk(MinimapColumns),
        (art, map, side) => Minimap.Render(art, map, side));

    static void SavePortraits(string path) => SaveGrid(
        path,
        SampleBoard.TileSets.Select(set => Terrains.Select(terrain => (set, terrain)).ToArray()),
        (art, subject, side) => TerrainPortrait.Render(art, subject.set, subject.terrain, side));

    /// <summary>
    /// The rows are gone through more than once, so a lazy sequence must yield the same each time.
    /// There must be a first row, and it must be the longest, since it sets the size of the
    /// squares.
    /// </summary>
    static void SaveGrid<T>(string path, IEnumerable<T[]> rows, Func<ArtLibrary, T, int, SKImage> render)
    {
        // Needed only for its art library. Being declared first, it is disposed of last, after the
        // sheet is saved.
        using var game = new HeadlessGame();
        // Whole pixels: six minimaps give squares of 320, while nine terrains give 213 and leave 3
        // pixels at the right.
        var side = SheetWidth / rows.First().Length;
        using var sheet = Pictures.Draw(new SKSizeI(SheetWidth, rows.Count() * side), canvas =>
        {
            canvas.Clear(SKColors.White);
            foreach (var (row, subjects) in rows.Index())
            {
                foreach (var (column, subject) in subjects.Index())
                {
                    // The margin is taken off both sides, so a square of 320 holds a picture of
                    // 304, set 8 pixels in.
                    using var picture = render(game.Host.Art, subject, side - 2 * Margin);
                    canvas.DrawImage(picture, column * side + Margin, row * side + Margin, Sprite.Sampling);
                }
            }
        });
        sheet.SavePng(path);
    }
}
