using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Json;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Model.Searches;

namespace Hexfront.Testing;

/// <summary>A match that a test plays by naming tiles. Each order goes through the referee at once.</summary>
public sealed class TestMatch
{
    static readonly DateTime Created = new(2030, 4, 5, 16, 7, 8, DateTimeKind.Local);

    HXTileCoordinate actor;

    /// <summary>Sets up a match that has not started yet.</summary>
    public TestMatch(HXTileMap map, Action<HXGameConfig>? configure = null)
    {
        Config = FreeForAll(map.SpawnObjects.Select(spawn => (int)spawn.PlayerColor).Append(2).Max());
        configure?.Invoke(Config);
        Referee = new Referee(new HXGame(map, Config, Created));
        Game.DayOneGameSetup();
    }

    /// <summary>Goes on with a game that is already on its map.</summary>
    public TestMatch(HXGame game, HXGameConfig config) => (Referee, Config) = (new Referee(game), config);

    public HXGameConfig Config { get; }

    public Referee Referee { get; }

    public HXGame Game => Referee.Game;

    public HXTileMap Map => Game.TileMap;

    public HXPlayer Red => Player(HXPlayerColor.Red);

    public HXPlayer Blue => Player(HXPlayerColor.Blue);

    public HXPlayer Orange => Player(HXPlayerColor.Orange);

    public HXPlayer Green => Player(HXPlayerColor.Green);

    /// <summary>What the last order caused, itself included.</summary>
    public IReadOnlyList<HXGameEvent> Executed { get; private set; } = [];

    /// <summary>Starts a match on a <see cref="TestBoard"/>, with Red to move and no fog unless configured.</summary>
    public static TestMatch From(string picture, Action<HXGameConfig>? configure = null)
    {
        var board = new TestBoard(picture);
        var match = new TestMatch(board.Map, configure).StartTurn();

        // After the first turn's repairs, so that the picture is what the test starts from.
        match.Game.GetUnits().ForEach(unit => unit.Health = board.HealthAt(unit.TileCoordinate));
        return match;
    }

    public static TestMatch InFog(string picture) => From(picture, config => config.FogOfWar = true);

    /// <summary>The config of a local match between people, each in a team of its own.</summary>
    public static HXGameConfig FreeForAll(int players)
    {
        var config = new HXGameConfig { PlayerCount = players, FogOfWar = false };
        config.CreatePlayerConfigSlots();
        foreach (var slot in config.PlayerConfigs)
        {
            config.JoinPlayerConfigSlot(
                HXPlayerConfig.LocalPlayerId, (HXTeam)slot.Number, slot.Number, $"{slot.Color}", slot.Color, default);
        }

        return config;
    }

    public HXPlayer Player(HXPlayerColor color) =>
        Game.GetPlayerFromColor(color) ?? throw new InvalidOperationException($"{color} does not play.");

    public HXUnit UnitAt(int x, int y) => UnitAt((x, y));

    public HXUnit UnitAt(HXTileCoordinate tile) =>
        Game.GetUnitAtTile(tile) ?? throw new InvalidOperationException($"No unit stands on {tile}.");

    public HXStructure StructureAt(int x, int y) =>
        Game.GetStructureAtTile((x, y)) ?? throw new InvalidOperationException($"No structure stands on ({x},{y}).");

    /// <summary>Chooses the unit that the next attack, capture or unload is for, as a move also does.</summary>
    public TestMatch Select(HXTileCoordinate tile)
    {
        actor = tile;
        return this;
    }

    /// <summary>Walks the cheapest route, however long it is.</summary>
    public TestMatch Move(HXTileCoordinate from, HXTileCoordinate to) =>
        Do(Route(from, to, endsMove: true)).Select(to);

    public TestMatch Attack(HXTileCoordinate target) =>
        Act(new HXUnitAttack(UnitAt(actor), UnitAt(target), Map[actor], Map[target]));

    public TestMatch Capture() => Act(new HXUnitCapture(UnitAt(actor), StructureAt(actor.X, actor.Y)));

    public TestMatch Join(HXTileCoordinate from, HXTileCoordinate to) =>
        Do(Route(from, to), new HXUnitJoin(UnitAt(from), UnitAt(to)));

    public TestMatch Load(HXTileCoordinate from, HXTileCoordinate to) =>
        Do(Route(from, to), new HXUnitTransport(UnitAt(to), UnitAt(from))).Select(to);

    /// <summary>Sets down the first cargo of the selected transport.</summary>
    public TestMatch Unload(HXTileCoordinate to) =>
        Do(new HXUnitTransport(UnitAt(actor), UnitAt(actor).CargoUnits[0], to));

    public TestMatch Build(HXUnitType type, HXTileCoordinate at) =>
        Do(new HXUnitBuild(type, at, HXUnitData.For(type).Cost, Game.CurrentPlayer));

    /// <summary>Buys a power for the current player, whether or not it has the charges.</summary>
    public TestMatch Power(HXPowerType type) => Do(new HXPowerEvent(new HXPower(type), Game.CurrentPlayer));

    public TestMatch StartTurn()
    {
        Referee.QueueTurnStart();
        return Do();
    }

    public TestMatch EndTurn()
    {
        Referee.QueueEndTurn(Game.CurrentPlayer);
        return Do();
    }

    public TestMatch Surrender(HXPlayer player)
    {
        Referee.QueueDefeat(player);
        return Do();
    }

    public TestMatch Do(params HXGameEvent[] events)
    {
        Array.ForEach(events, Referee.Queue);
        Executed = Referee.ExecuteQueue();
        return this;
    }

    /// <summary>Saves the game and goes on with what is read back.</summary>
    public TestMatch Reload()
    {
        var game = HXGame.FromJson(Game.ToJson());
        game.ConnectGameToPlayers(Map);
        Referee.Game = game;
        return this;
    }

    /// <summary>An action straight after the actor's move belongs to the move's command, as the battle gives it.</summary>
    TestMatch Act(HXGameEvent action)
    {
        if (Game.GameEvents is [.., HXUnitMove { EndsMove: true } move] && move.Unit == UnitAt(actor))
        {
            move.EndsMove = false;
        }

        return Do(action);
    }

    HXUnitMove Route(HXTileCoordinate from, HXTileCoordinate to, bool endsMove = false)
    {
        var unit = UnitAt(from);
        var path = new HXPath(from, to, unit.UnitType, unit.GetActualMovementRange(), Game, unit.Player)
            .AvoidEnemyUnitsInPathForPlayer(unit.Player, avoidUnitsAtEndTile: false)
            .GeneratePath();
        return HXUnitMove.Along(Game, unit, path.GetPathPrimitive(), endsMove)
            ?? throw new InvalidOperationException($"No route leads from {from} to {to}.");
    }
}
