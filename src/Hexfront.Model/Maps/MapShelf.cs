using System.Collections.Frozen;

namespace Hexfront.Model.Maps;

/// <summary>The grids of one built-in folder. Each is read when it is first asked for, and only once.</summary>
public sealed class MapShelf
{
    const string Extension = ".grid";
    const string Designer = "Brindle Lab";

    readonly MapCategory category;
    readonly MapType type;
    readonly FrozenDictionary<string, Lazy<Entry>> entries;

    internal MapShelf(string folder, MapCategory category, MapType type)
    {
        (this.category, this.type) = (category, type);
        Ids =
        [
            .. BuiltInData.List(folder)
                .Where(path => path.EndsWith(Extension, StringComparison.Ordinal))
                .Select(path => path[(folder.Length + 1)..^Extension.Length]),
        ];
        entries = Ids.ToFrozenDictionary(id => id, id => new Lazy<Entry>(() => Read(id, $"{folder}/{id}{Extension}")));
    }

    /// <summary>The ids of the maps, which are the names of their files, in ordinal order.</summary>
    public IReadOnlyList<string> Ids { get; }

    public bool Contains(string id) => entries.ContainsKey(id);

    /// <summary>A map of the caller's own, to play on or change.</summary>
    public HXTileMap Load(string id) => HXTileMap.FromJson(MapFileText(id));

    public string MapFileText(string id) => Find(id).MapFileText;

    /// <summary>A catalogue record of the caller's own.</summary>
    public HXMap Record(string id) => Find(id).Record with { };

    /// <summary>The records by id, the most armies and the largest first. Menus list it from the end.</summary>
    public Dictionary<string, HXMap> Catalogue() => Ids.Select(Record)
        .OrderByDescending(map => map.Players)
        .ThenByDescending(map => map.Width * map.Height)
        .ToDictionary(map => map.Id!);

    Entry Find(string id) =>
        entries.GetValueOrDefault(id)?.Value ?? throw new HXDataException($"No built-in map \"{id}\".");

    Entry Read(string id, string path)
    {
        var map = MapGrid.Read(id, BuiltInData.ReadText(path));
        map.MapCategory = category;
        var record = new HXMap(map.MapName, map.MapSize.X, map.MapSize.Y, map.TileSetType, Designer)
        {
            Id = id,
            Version = map.Version,
            PublishedVersion = map.Version,
            MapCategory = category,
            MapType = type,
        };
        record.CalculateMapStats(map);
        return new Entry(record, map.ToJson());
    }

    sealed record Entry(HXMap Record, string MapFileText);
}
