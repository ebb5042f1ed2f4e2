using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;
using Hexfront.Model.Board;
using Hexfront.Model.Json;
using Hexfront.Model.Maps;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Model.Tiling;
using Hexfront.Online.Service;

namespace Hexfront.Testing;

/// <summary>A signed-in player without a screen, who does on the wire what a device does.</summary>
public sealed class TestPlayer(BackendClient client, string name)
{
    public const string Password = "correct horse";

    public BackendClient Client => client;

    public string Id { get; } = client.KeptProfileId;

    public string Name => name;

    public string Email => EmailOf(name);

    public static async Task<TestPlayer> RegisterAsync(BackendClient client, string name)
    {
        await client.SignInAsync(EmailOf(name), Password, createAccount: true);
        await client.RunAsync(Scripts.PostRegisterActions, new Registration(name, EmailMarketing: false));
        return new TestPlayer(client, name);
    }

    /// <summary>The set-up of an online match between these players, each in a team of its own.</summary>
    public static HXGameConfig SetUp(HXMap map, params IReadOnlyList<TestPlayer> seats)
    {
        var config = TestMatch.FreeForAll(seats.Count);
        (config.State, config.NewGame, config.PlayMode) = (HXGameConfigState.InProgress, false, HXPlayMode.Online);
        config.MapId = map.MapCategory == MapCategory.Community ? map.TileMapId! : map.Id!;
        (config.MapName, config.MapCategory) = (map.Name!, map.MapCategory);
        foreach (var (slot, player) in config.PlayerConfigs.Zip(seats))
        {
            (slot.PlayerId, slot.Name) = (player.Id, player.Name);
        }

        return config;
    }

    public Task<TResult> RunAsync<TArgument, TResult>(Script<TArgument, TResult> script, TArgument argument) =>
        client.RunAsync(script, argument);

    public async Task BefriendAsync(TestPlayer other)
    {
        await RunAsync(Scripts.SendFriendRequest, new FriendRequest(other.Id, Id));
        await other.RunAsync(Scripts.RespondToFriendRequest, new FriendResponse(other.Id, Id, Accept: true));
    }

    /// <summary>
    /// Publishes a <see cref="TestBoard"/> with its tiles laid, as the editor lays those of every map it publishes,
    /// and gives the record that the server has made of it.
    /// </summary>
    public Task<HXMap> PublishAsync(string board, string mapName = "Test Range", int visibility = 0)
    {
        var tiles = new TestBoard(board).Map;
        AutoTiler.TileFromTerrain(tiles);
        return PublishAsync(tiles, mapName, visibility);
    }

    public async Task<HXMap> PublishAsync(HXTileMap tiles, string mapName, int visibility = 0)
    {
        var record = new HXMap(mapName, tiles.MapSize.X, tiles.MapSize.Y, tiles.TileSetType, null);
        var saved = await RunAsync(
            Scripts.SaveMap, new MapSubmission(true, null, 0, new(record.ToJson()), new(tiles.ToJson()), visibility));
        return HXMap.FromJson($"{(await RunAsync(Scripts.GetMap, new TileMapKey(saved.TileMapId))).Map}");
    }

    public async Task AttachPictureAsync(HXMap map, byte[] png)
    {
        var file = await client.UploadMinimapAsync(Wire.MinimapName(map.EntityId!, map.Version), png);
        var fields = new MapFields(file.FileDetails.DownloadUrl, map.Version + 1);
        await RunAsync(Scripts.UpdateMap, new MapUpdate(map.EntityId!, map.Version, fields));
    }

    /// <summary>Creates a match in which this player, and friends, sit in the given order.</summary>
    public async Task<MatchKey> InviteAsync(
        HXMap map, IReadOnlyList<TestPlayer> seats, Action<HXGameConfig>? configure = null)
    {
        var config = SetUp(map, seats);
        configure?.Invoke(config);
        var game = new HXGame(await FetchMapAsync(config.MapId), config, DateTime.UnixEpoch);
        game.DayOneGameSetup();
        var created = await RunAsync(Scripts.CreateMatchWithInitialTurn, new NewMatch(
            config.GetInvitedPlayersJson(), game.ToJson(), seats[0].Id, config.GetInitialMatchSummaryJson()));
        return new MatchKey(created.MatchData.OwnerId, created.MatchData.MatchId);
    }

    /// <summary>Without a map this is the hub's first check; with one, the full request.</summary>
    public async Task<AutoMatchResult> JoinTagAsync(HXAutoMatchType tag, HXMap? map = null) =>
        (await RunAsync(Scripts.RequestAutoMatch, new AutoMatchRequest(
            map?.TileMapId ?? map?.Id, map?.Name, (int)tag, map?.Players ?? 0, FogOfWar: false, Powers: true,
            (int)(map?.MapCategory ?? default), InitialCheck: map is null))).ScriptResult;

    public async Task<IReadOnlyList<OnlineMatch>> ListMatchesAsync() =>
        [.. (await RunAsync(Scripts.GetPlayerMatches, Empty.Value)).Matches.Select(OnlineMatch.Read)];

    /// <summary>Opens a match as a device does, so that it counts as seen.</summary>
    public async Task<LoadedMatch> LoadAsync(MatchKey key) => LoadedMatch.Read(await RunAsync(Scripts.LoadMatch, key));

    /// <summary>Looks at a match without it counting as seen.</summary>
    public async Task<OnlineMatch> PeekAsync(MatchKey key) =>
        OnlineMatch.Read(await client.CallAsync(Operations.ReadMatch, key));

    /// <summary>Opens a match and starts this player's turn, first building the game if it has none.</summary>
    public async Task<TestTurn> BeginTurnAsync(MatchKey key)
    {
        var loaded = await LoadAsync(key);
        var summary = loaded.Match.Summary;
        var map = loaded.TileMap ?? BuiltInMaps.Official.Load(summary.MapId);
        var game = loaded.Match.Game ?? new HXGame(map, summary, DateTime.UnixEpoch);
        game.ConnectGameToPlayers(map);

        var turn = new TestTurn(this, key, loaded.Match.Version, new TestMatch(game, summary));
        if (loaded.Match.Game is null)
        {
            game.DayOneGameSetup();
            await turn.SaveAsync();
        }

        turn.Match.Referee.QueueTurnStart();
        turn.Match.Referee.QueueSurrenders(summary);
        turn.Match.Do();
        return turn;
    }

    /// <summary>Plays one whole turn, and gives the game as it was submitted.</summary>
    public async Task<HXGame> PlayTurnAsync(MatchKey key, Action<TestMatch>? orders = null)
    {
        var turn = await BeginTurnAsync(key);
        orders?.Invoke(turn.Match);
        await turn.EndAsync();
        return turn.Match.Game;
    }

    public async Task<HXTileMap> FetchMapAsync(string tileMapId) =>
        HXTileMap.FromJson($"{(await RunAsync(Scripts.LoadMap, new EntityKey(tileMapId))).TileMap}");

    static string EmailOf(string name) => $"{name.Replace(' ', '.').ToLowerInvariant()}@example.test";
}
