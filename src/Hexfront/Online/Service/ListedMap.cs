/*
 * Turns the server's map list into maps with a favorite mark, parsing each entry's JSON text in
 * turn.
 */
using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Model.Records;

namespace Hexfront.Online.Service;

/// <summary>An entry of one of the server's lists of maps.</summary>
public sealed record ListedMap(HXMap Map, bool IsFavorite)
{
    public static IReadOnlyList<ListedMap> Read(MapList list) =>
        [.. list.MapConfigs.Select(entry => JsonMembers.Parse(entry.ToString(), Read))];

    /// <summary>
    /// The list entry's visibility replaces whatever HXMap.Read set, with Public given as the
    /// default.
    /// </summary>
    static ListedMap Read(JsonMembers entry) => new(
        HXMap.Read(entry) with { MapVisibility = entry.GetEnum(MapList.VisibilityKey, MapVisibility.Public) },
        entry.GetBool(MapList.FavoriteKey));
}
