using System.Numerics;
using Hexfront.App;
using Hexfront.Battle;
using Hexfront.Board;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Model.Tiling;
using Hexfront.Storage;
using Hexfront.Ui;

namespace Hexfront.Testing;

/// <summary>Plays the battle of a <see cref="HeadlessGame"/> by pointing at its tiles, as a player does.</summary>
public sealed class BattleDriver(HeadlessGame app) : IDisposable
{
    const string MapId = "TestBoard";

    /// <summary>The game seconds that a wait may take, which is enough for the computer's turns.</summary>
    const float Patience = 600;

    /// <summary>The whole game around the battle.</summary>
    public HeadlessGame App => app;

    public HXGameView View => (app.Host.Scenes.Current as GameScene)?.GameView
        ?? throw new InvalidOperationException($"\"{app.SceneName}\" shows no battle.");

    public HXGame Game => View.Game;

    /// <summary>Opens a saved match on a <see cref="TestBoard"/>: Red is to move, and people play all sides.</summary>
    /// <param name="picture">The board.</param>
    /// <param name="configure">Changes the set-up, for fog or a computer player.</param>
    /// <param name="arrange">Plays or edits the match before it is saved.</param>
    /// <param name="options">The machine.</param>
    /// <param name="tileSet">The look of the board.</param>
    public static BattleDriver On(
        string picture,
        Action<HXGameConfig>? configure = null,
        Action<TestMatch>? arrange = null,
        HeadlessOptions? options = null,
        HXTileSetType tileSet = HXTileSetType.Woodland)
    {
        var map = new TestBoard(picture).Map;
        map.TileSetType = tileSet;
        var match = TestMatch.From(picture, configure);
        arrange?.Invoke(match);
        var app = Launch(map, match.Config, options);
        (match.Config.NewGame, match.Config.GameId) = (false, match.Game.GameId);
        app.Storage.SaveGame(match.Game);
        return new BattleDriver(app.Load(SceneNames.Game));
    }

    /// <summary>Starts a new match on a map. The banner of its first turn is still to come.</summary>
    public static BattleDriver NewGame(
        HXTileMap map, Action<HXGameConfig>? configure = null, HeadlessOptions? options = null)
    {
        var config = TestMatch.FreeForAll(Math.Max(map.GetPlayerCountFromHQs(), 2));
        configure?.Invoke(config);
        return new BattleDriver(Launch(map, config, options).Load(SceneNames.Game));
    }

    /// <summary>Stores a map and a set-up on it, which the battle's scene will open.</summary>
    public static void Prepare(HXManager storage, HXTileMap map, HXGameConfig config)
    {
        AutoTiler.TileFromTerrain(map);
        storage.SaveMap(map, $"{MapId}.hxmap");
        (config.MapId, config.MapCategory, config.GameType) = (MapId, MapCategory.Classic, HXGameType.Custom);
        storage.GC = config;
    }

    /// <summary>A set-up in which the computer plays every side but the first.</summary>
    public static void AgainstComputer(HXGameConfig config) =>
        config.PlayerConfigs.Skip(1).ToList().ForEach(slot => slot.PlayerType = HXPlayerType.CPU);

    public static void InFog(HXGameConfig config) => config.FogOfWar = true;

    public HXUnit UnitAt(int x, int y) =>
        Game.GetUnitAtTile((x, y)) ?? throw new InvalidOperationException($"No unit stands on ({x},{y}).");

    /// <summary>The pixel of a tile's middle. The map is panned first if the tile cannot be clicked.</summary>
    public Vector2 Aim(HXTileCoordinate tile)
    {
        var (camera, place) = (View.Camera, HXTileMapView.TransformTileCoordinateToPosition(tile));
        if (!camera.View.Grown(-1).Contains(place) || app.Host.IsOverInterface(camera.WorldToScreen(place)))
        {
            camera.Position = place;
        }

        return camera.WorldToScreen(place);
    }

    public BattleDriver Tap(int x, int y) => Tap((x, y));

    public BattleDriver Tap(HXTileCoordinate tile, PointerButton button = PointerButton.Primary) =>
        Do(host => host.Click(Aim(tile), button));

    /// <summary>Taps the tile without a unit that lies nearest the middle of the screen, which brings up MENU.</summary>
    public BattleDriver TapOpenGround()
    {
        var (x, y) = HXTileMapView.TransformPositionToTileCoordinate(View.Camera.Position);
        return Tap(View.TileMap.Tiles
            .Select(tile => tile.TileCoordinate)
            .Where(tile => View.Game.GetUnitAtTile(tile) is null)
            .MinBy(tile => Math.Abs(tile.X - x) + Math.Abs(tile.Y - y)));
    }

    /// <summary>Presses on the first tile, drags over the others and lets go.</summary>
    public BattleDriver Draw(params HXTileCoordinate[] tiles) => Do(host =>
    {
        host.Press(Aim(tiles[0]));
        foreach (var tile in tiles[1..])
        {
            host.MovePointer(View.Camera.WorldToScreen(HXTileMapView.TransformTileCoordinateToPosition(tile)));
        }

        host.Release();
    });

    /// <summary>Selects a unit, taps each further tile and the last one again, and does not wait.</summary>
    public BattleDriver Order(HXTileCoordinate unit, params HXTileCoordinate[] targets)
    {
        foreach (var tile in (HXTileCoordinate[])[unit, .. targets, targets[^1]])
        {
            Tap(tile);
        }

        return this;
    }

    /// <summary>Gives an <see cref="Order"/> and waits until it has been played.</summary>
    public BattleDriver Command(HXTileCoordinate unit, params HXTileCoordinate[] targets) =>
        Order(unit, targets).WaitUntilIdle();

    /// <summary>Opens the menu and ends the turn, and does not wait for what follows.</summary>
    public BattleDriver PressEndTurn()
    {
        View.ReceiveButtonPress(HXButtonType.BoxMenuButton);
        View.ReceiveButtonPress(HXButtonType.BoxMenuButton);
        return this;
    }

    /// <summary>Ends the turn, and waits until a person is to move again or the match is over.</summary>
    public BattleDriver EndTurn() => PressEndTurn().WaitUntilIdle();

    /// <summary>Waits until nothing more happens by itself, or a dialogue opens.</summary>
    public BattleDriver WaitUntilIdle() => Do(host => host.AdvanceUntil(
        () => View.Probe.Story.IsTalking
            || (View.IsIdle && View.Probe.Pieces.Units.All(piece => !piece.Unit.FlaggedForDestruction)),
        Patience));

    public BattleDriver Wait(float seconds) => Do(host => host.Advance(seconds));

    public void Dispose() => app.Dispose();

    static HeadlessGame Launch(HXTileMap map, HXGameConfig config, HeadlessOptions? options)
    {
        var app = new HeadlessGame(options);
        Prepare(app.Storage, map, config);
        return app;
    }

    BattleDriver Do(Action<HeadlessHost> action)
    {
        app.Do(action);
        return this;
    }
}
