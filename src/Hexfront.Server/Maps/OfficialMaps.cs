using System.Net.Mime;
using Hexfront.Model.Maps;
using Hexfront.Server.Matchmaking;

namespace Hexfront.Server.Maps;

/// <summary>The maps that come with the game, as the server offers them: featured, and in the tags' pools.</summary>
static class OfficialMaps
{
    public const string MinimapPath = "files/official-minimaps/";

    const int FeaturedPerArmyCount = 6;
    const int SpecialPoolSize = 6;

    /// <summary>An official map's one id also serves as its entity id and its tile map's id.</summary>
    public static HXMap? Find(string id) => BuiltInMaps.Official.Contains(id)
        ? BuiltInMaps.Official.Record(id) with { EntityId = id, TileMapId = id, MinimapUrl = $"{MinimapPath}{id}.png" }
        : null;

    /// <summary>A selection for each number of armies, from small maps to large.</summary>
    public static IEnumerable<HXMap> Featured() => SmallestFirst().GroupBy(map => map.Players).SelectMany(group =>
    {
        var stride = (int)Math.Ceiling(group.Count() / (double)FeaturedPerArmyCount);
        return group.Where((_, index) => index % stride == 0);
    });

    /// <summary>A brawl wants close quarters, and a duel in the fog room to hide.</summary>
    public static IEnumerable<HXMap> Pool(Tag tag)
    {
        var fitting = SmallestFirst().Where(map => map.Players == tag.Players);
        return tag.Type == HXAutoMatchType.Brawl ? fitting.Take(SpecialPoolSize)
            : tag.HasFog ? fitting.TakeLast(SpecialPoolSize)
            : fitting;
    }

    /// <summary>Serves a picture from the folder that ships with the server.</summary>
    public static IResult DownloadMinimap(string id) =>
        BuiltInMaps.Official.Contains(id)
        && Path.Combine(AppContext.BaseDirectory, "minimaps", $"Minimap_{id}.png") is var file && File.Exists(file)
            ? Results.File(file, MediaTypeNames.Image.Png)
            : throw Refuse.NotFound("picture");

    static IEnumerable<HXMap> SmallestFirst() =>
        BuiltInMaps.Official.Ids.Select(id => Find(id)!).OrderBy(map => map.Width * map.Height);
}
