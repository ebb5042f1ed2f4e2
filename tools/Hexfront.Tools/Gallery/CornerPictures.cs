/*
 * Draws one sheet for each tile set, to check how the edges of a board look at its corners. Save
 * reads the three grids as maps in that tile set and lays them out as rows, with the four corners
 * as columns. Each cell comes from Corner, which shows the board in a headless game of its own and
 * captures it.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Model.Board;
using Hexfront.Model.Maps;
using Hexfront.Testing;
using SkiaSharp;

namespace Hexfront.Tools.Gallery;

/// <summary>The four corners of a board, close by, in each tile set: with water on them, and then with land.</summary>
sealed class CornerPictures : IGalleryArea
{
    const float CloseBy = 2.4f;
    const int Side = 640;

    /// <summary>
    /// Here each corner tile is water with land all round it.
    /// </summary>
    const string LoneWater = """
        ~  .  .  .  .  .  ~
        .  .  .  f  .  .  .
        .  .  ~  ~  .  .  .
        .  .  .  .  .  ^  .
        ~  .  .  .  .  .  ~
        """;

    /// <summary>
    /// Here the water at a corner carries on into its neighbours along both edges.
    /// </summary>
    const string OpenWater = """
        ~  ~  .  .  .  ~  ~
        ~  ~  .  f  .  ~  ~
        .  .  ~  ~  .  .  .
        ~  ~  .  .  .  ^  ~
        ~  ~  .  .  .  ~  ~
        """;

    /// <summary>
    /// Here the corner is land, cut off by water along both edges.
    /// </summary>
    const string DryCorners = """
        .  ~  .  .  .  ~  .
        ~  ~  .  f  .  ~  ~
        .  .  .  .  .  .  .
        ~  .  .  .  .  ^  ~
        .  ~  .  .  .  ~  .
        """;

    public IEnumerable<Exhibit> Exhibits => SampleBoard.TileSets.Select(set => new Sheet(
        $"corners-{set}".ToLowerInvariant(),
        path => Save(path, set)));

    static void Save(string path, HXTileSetType set)
    {
        var boards = new[] { LoneWater, OpenWater, DryCorners }.Select(grid => MapGrid.Read(
            "Corners", $"name: Corners\ntileset: {set}\ngrid:\n{grid}")).ToArray();
        // Four columns and three rows of 640 make a sheet of 2560 by 1920.
        using var sheet = Pictures.Draw(new SKSizeI(4 * Side, boards.Length * Side), canvas =>
        {
            foreach (var (row, map) in boards.Index())
            {
                var bounds = new Vector2(map.MapSize.X, map.MapSize.Y);
                // For a board 7 wide and 5 high these are (0, 5), (7, 5), (0, 0) and (7, 0).
                Vector2[] corners = [new(0, bounds.Y), new(bounds.X, bounds.Y), new(0, 0), new(bounds.X, 0)];
                foreach (var (column, corner) in corners.Index())
                {
                    using var picture = Corner(map, corner);
                    canvas.DrawImage(picture, column * Side, row * Side, Sprite.Sampling);
                }
            }
        });
        sheet.SavePng(path);
    }

    static SKImage Corner(HXTileMap map, Vector2 corner)
    {
        // The square view matches a cell of the sheet, so the captures are placed without scaling.
        var options = HeadlessOptions.Landscape with { Size = new SKSizeI(Side, Side) };
        using var game = HeadlessGame.Showing(
            () =>
            {
                // Corners are offsets from the board's lowest point, so they hold wherever its
                // bounds begin.
                var board = new SampleBoard(map, HXTileMapRenderMode.Game);
                (board.Camera.Position, board.Camera.Size) = (board.View.Bounds.Min + corner, CloseBy);
                return board;
            },
            options).Wait(1.3f);
        // The capture is taken before the game is disposed. The image belongs to the caller, which
        // disposes it once it is drawn.
        return game.Host.Capture();
    }
}
