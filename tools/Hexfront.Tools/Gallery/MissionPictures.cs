/*
 * Draws each group of missions as a grid on one sheet, two to a row. For every mission Save starts
 * a headless game that shows the board, captures it and scales it into its cell. Board loads the
 * map, gives the enemy its colour and sets the camera so that the whole map fits.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Model.Maps;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Testing;
using Hexfront.Testing.Missions;
using SkiaSharp;

namespace Hexfront.Tools.Gallery;

/// <summary>The maps of all missions with their armies, a sheet for each group of four.</summary>
sealed class MissionPictures : IGalleryArea
{
    const int Columns = 2;

    /// <summary>Tiles of sky around a map, which also hold the slab that hangs below it.</summary>
    const float Margin = 2.6f;

    static readonly SKSizeI Cell = new(960, 540);

    public IEnumerable<Exhibit> Exhibits => BuiltInMissions.All
        .GroupBy(mission => mission.MissionGroup)
        .Select(group => new Sheet($"missions-{group.Key}", path => Save(path, [.. group])));

    static void Save(string path, HXMission[] missions)
    {
        // Rounds up, so that 3 missions get 2 rows, as 4 do.
        var rows = (missions.Length + Columns - 1) / Columns;
        using var sheet = Pictures.Draw(new SKSizeI(Columns * Cell.Width, rows * Cell.Height), canvas =>
        {
            foreach (var (index, mission) in missions.Index())
            {
                using var game = HeadlessGame.Showing(() => Board(mission)).Wait(1.3f);
                using var picture = game.Host.Capture();
                // Fills the grid row by row: index 3 is column 1 of row 1, with its corner at
                // (960, 540).
                var corner = new SKPoint(index % Columns * Cell.Width, index / Columns * Cell.Height);
                canvas.DrawImage(picture, SKRect.Create(corner, Cell), Sprite.Sampling);
            }
        });
        sheet.SavePng(path);
    }

    static SampleBoard Board(HXMission mission)
    {
        var map = BuiltInMaps.Missions.Load(mission.MapId!);
        var enemy = HXMission.GetEnemyColor(mission.MissionGroup);
        // Loops over a copy, because replacing an entry of a list while enumerating it would
        // throw. Only blue pieces change colour.
        foreach (var (index, spawn) in map.SpawnObjects.Index().ToList())
        {
            map.SpawnObjects[index] =
                spawn.PlayerColor == HXPlayerColor.Blue ? spawn with { PlayerColor = enemy } : spawn;
        }

        var board = new SampleBoard(map, HXTileMapRenderMode.Editor);
        // Half the larger of two heights: that of the map, and that which its width needs. A map
        // of 18 by 11 at an aspect of 16:9 needs 13.6 for its height and about 11.6 for its width,
        // so the size is 6.8.
        board.Camera.Size = Math.Max(map.MapSize.Y + Margin, (map.MapSize.X + Margin) / board.Camera.Aspect) / 2;
        board.Camera.Position -= Vector2.UnitY / 2;
        return board;
    }
}
