using Microsoft.Extensions.Time.Testing;

namespace Hexfront.Storage.Tests;

/// <summary>A manager on a data folder of its own, whose built-in files are whatever the test puts there.</summary>
public abstract class StorageTest : IBuiltInFiles, IDisposable
{
    protected StorageTest() => Manager = new HXManager(Folder.Path, Clock, this);

    protected TempDataFolder Folder { get; } = new();

    protected FakeTimeProvider Clock { get; } = new(DateTimeOffset.FromUnixTimeSeconds(1_900_000_000));

    protected Dictionary<string, string> BuiltIn { get; } = [];

    protected HXManager Manager { get; }

    public IEnumerable<string> MapsIn(string folder) =>
        BuiltIn.Keys.Where(path => path == $"{folder}{Path.GetFileNameWithoutExtension(path)}.hxmap");

    public string? Find(string path) => BuiltIn.GetValueOrDefault(path);

    public void Dispose()
    {
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static HXTileMap Duel(string name = "Duel")
    {
        var map = new TestBoard("H1 r . b H2").Map;
        (map.MapId, map.MapName) = (name, name);
        return map;
    }

    /// <summary>Starts the match of the manager's config, as the game scene does.</summary>
    protected HXGame StartMatch()
    {
        var game = new HXGame(Duel(), Manager.GC, Clock.GetUtcNow().DateTime);
        Manager.GC.GameId = game.GameId;
        return game;
    }
}
