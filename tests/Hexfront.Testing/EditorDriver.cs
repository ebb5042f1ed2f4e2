using System.Numerics;
using Hexfront.App;
using Hexfront.Board;
using Hexfront.Editor;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;
using Hexfront.Model.Board;

namespace Hexfront.Testing;

/// <summary>Works the map editor as a player does: by its buttons, and by the pointer on the map.</summary>
public static class EditorDriver
{
    extension(HeadlessGame game)
    {
        public MapEditorScene Editor => game.Find<MapEditorScene>();

        public static HeadlessGame AtEditor(HeadlessOptions? options = null) =>
            HeadlessGame.At(SceneNames.MapEditor, options);

        /// <summary>Fills in and sends the form for a new map, from the intro or from the open menu.</summary>
        public HeadlessGame CreateMap(string name, int width = 10, int height = 6) => game
            .Click(game.Editor.Document is null ? "IntroNewMapButton" : "SettingsNewButton")
            .Type("MapNameInput", name)
            .Type("MapWidth", $"{width}")
            .Type("MapHeight", $"{height}")
            .Click("CreateMapButton");

        /// <summary>Opens a map of the list, from the intro or from the open menu.</summary>
        public HeadlessGame LoadMap(string mapId) => game
            .Click(game.Editor.Document is null ? "IntroLoadMapButton" : "SettingsLoadButton")
            .AwaitWidget(mapId)
            .Click(mapId)
            .Click("OPEN");

        public HeadlessGame OpenMenu() => game.Click("SettingsButton");

        public HeadlessGame SaveMap() => game.OpenMenu().Click("SettingsSaveButton");

        /// <summary>
        /// Publishes the open map, and waits until the server has answered for it and for its picture.
        /// </summary>
        public HeadlessGame Publish() => game.OpenMenu()
            .Click("SettingsPublishButton")
            .Click("PrimaryButton")
            .WaitInRealTime(() => !game.Editor.IsPublishing);

        /// <summary>The middle of a tile, once the menu has cleared away.</summary>
        public Vector2 PixelOf(HXTileCoordinate tile)
        {
            game.WaitUntil(() => !game.IsShown("Curtain"));
            return Camera.Main!.WorldToScreen(HXTileMapView.TransformTileCoordinateToPosition(tile));
        }

        /// <summary>Takes a brush from the palette's open page, and clicks tiles with it.</summary>
        public HeadlessGame Dab(string brush, params HXTileCoordinate[] tiles)
        {
            game.Click(brush);
            foreach (var tile in tiles)
            {
                game.Host.Click(game.PixelOf(tile));
            }

            return game;
        }

        /// <summary>Drags the brush in hand, reaching each of the tiles in a single frame.</summary>
        public HeadlessGame Sweep(params HXTileCoordinate[] corners) => game.Do(host =>
        {
            host.Press(game.PixelOf(corners[0]));
            foreach (var corner in corners.Skip(1))
            {
                host.MovePointer(game.PixelOf(corner));
            }

            host.Release();
        });

        /// <summary>
        /// Paints two islands and a bridge on a map of 10 by 6. Red's infantry at (7, 3) stands beside Blue's HQ, which
        /// is at (8, 3); Blue has an empty transport, and no means to fight.
        /// </summary>
        public HeadlessGame DrawTwoIslands() => game
            .Click("Plains")
            .Sweep((1, 1), (1, 4), (2, 4), (2, 0), (3, 1), (3, 5))
            .Sweep((6, 0), (6, 4), (7, 5), (7, 1), (8, 1), (8, 4))
            .Click("Road").Sweep((2, 3), (4, 3), (4, 2), (7, 2))
            .Dab("Forest", (1, 1), (2, 1), (3, 5), (8, 4), (6, 0))
            .Dab("Mountain", (3, 4), (6, 1))
            .Dab("Dirt", (3, 1))
            .Dab("Cloud", (5, 5), (0, 0))
            .Dab("HQ", (1, 3)).Dab("Factory", (2, 4))
            .Click("Blue").Dab("HQ", (8, 3))
            .Click("Neutral").Dab("City", (6, 4)).Dab("Village", (2, 2), (8, 1))
            .Click("UnitDrawModeToggle")
            .Click("Blue").Dab("APC", (7, 1))
            .Click("Red").Dab("LightMech", (4, 2)).Dab("LightInfantry", (7, 3));
    }
}
