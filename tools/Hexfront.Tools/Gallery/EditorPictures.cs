/*
 * Stages the gallery's pictures of the map editor and the sandbox by driving headless games
 * through their controls. Each shot starts a new game in the requested format, follows a chain of
 * clicks and typing, and ends with a wait so that the page can settle. Two helpers supply the
 * starting points: Islands draws a fresh map, and WithMaps fills the player's list with saved
 * ones. Controls are found by name, so renaming one in the editor breaks the chains here.
 */
using Hexfront.App;
using Hexfront.Editor.Documents;
using Hexfront.Engine.Platform;
using Hexfront.Model.Board;
using Hexfront.Model.Maps;
using Hexfront.Model.Records;
using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>The map editor's pages, and the developer's sandbox.</summary>
sealed class EditorPictures : IGalleryArea
{
    /// <summary>
    /// The maps are numbered from Map-0. The shots open Map-0 and Map-1, and the one mission is
    /// Map-2, so fewer than three would lose something.
    /// </summary>
    const int ListedMaps = 5;

    public IEnumerable<Exhibit> Exhibits =>
    [
        new Shot("editor-intro", format => HeadlessGame.AtEditor(format).Wait(5)),
        new Shot("editor-intro-resume", format => Islands(format).OpenMenu().Click("MainMenuButton").Wait(1)),
        new Shot("editor-new", format => HeadlessGame.AtEditor(format).Click("IntroNewMapButton").Wait(1)),
        new Shot("editor-units", format => Islands(format).Wait(1)),
        new Shot("editor-terrain", Terrain),
        new Shot("editor-details", Details),
        new Shot("editor-unplayable", format => HeadlessGame.AtEditor(format).CreateMap("Open Sea").OpenMenu().Wait(1)),
        new Shot("editor-resize", Resize),
        new Shot("editor-list", format => WithMaps(format).Click("IntroLoadMapButton").Click("Map-1").Wait(1)),
        new Shot("editor-list-empty", format => HeadlessGame.AtEditor(format).Click("IntroLoadMapButton").Wait(1)),
        new Shot("sandbox", Sandbox),
    ];

    static HeadlessGame Islands(HeadlessOptions format) =>
        HeadlessGame.AtEditor(format).CreateMap("Plucky Fjord").DrawTwoIslands();

    /// <summary>
    /// The map is switched to a mission so that the page shows the details of that type.
    /// </summary>
    static HeadlessGame Details(HeadlessOptions format) =>
        Islands(format).OpenMenu().Click("MapTypeDropdown").Click("Mission").Wait(1);

    static HeadlessGame Terrain(HeadlessOptions format)
    {
        var game = WithMaps(format).LoadMap("Map-0").Click("Blue").Click("Forest").SaveMap();
        // The pointer moves last, once the map is loaded and saved, and only hovers over the tile
        // without pressing.
        return game.Do(host => host.MovePointer(game.PixelOf((4, 4)))).Wait(1);
    }

    static HeadlessGame Resize(HeadlessOptions format)
    {
        var game = WithMaps(format).LoadMap("Map-0").OpenMenu().Click("SettingsResizeButton");
        var size = game.Editor.TileMap!.MapSize;
        // The new size is typed but not confirmed, so the page is caught with the change pending:
        // a map of 20 by 15 shows 25 and 12.
        return game.Type("ResizeMapWidth", $"{size.X + 5}").Type("ResizeMapHeight", $"{size.Y - 3}").Wait(1);
    }

    static HeadlessGame Sandbox(HeadlessOptions format) => HeadlessGame.At(SceneNames.Sandbox, format)
        .Click("AddReflectionSpawn").Click("AddRenderMaterial").Click("AddSetShader")
        .Click("TestConfig").Click("SlideHUD").Wait(2);

    /// <summary>An editor whose player has made some of the official maps.</summary>
    static HeadlessGame WithMaps(HeadlessOptions format)
    {
        // The game comes first because the maps are saved into its storage. It is returned still
        // at the editor's start, where callers go on to open the list or a map.
        var game = HeadlessGame.AtEditor(format);
        foreach (var (index, id) in BuiltInMaps.Official.Ids.Take(ListedMaps).Index())
        {
            var tileMap = BuiltInMaps.Official.Load(id);
            // The official record is copied with the player's details. The chained assignment
            // gives the record and its tile map the same id, which keeps the two matched when they
            // are saved.
            var record = BuiltInMaps.Official.Record(id) with
            {
                Id = tileMap.MapId = $"Map-{index}",
                MapCategory = MapCategory.PlayerMade,
                Designer = "Sprocket",
                MapType = index == 2 ? MapType.Mission : MapType.Versus,
            };
            game.Storage.SaveMapToPlayerMaps(record, tileMap);
            Screenshot.TakeScreenshot(new(record, tileMap, new HXMission()));
        }

        return game;
    }
}
