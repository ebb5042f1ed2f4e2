/*
 * Answers a path with embedded text: the folder of a map path selects the shelf that supplies it,
 * any other path is a name in the built-in data, and an unknown one gives null.
 */
using Hexfront.Model.Maps;

namespace Hexfront.Storage;

/// <summary>The data embedded in the model, with each map's grid turned into a map file.</summary>
public sealed class EmbeddedFiles : IBuiltInFiles
{
    public IEnumerable<string> MapsIn(string folder) =>
        ShelfOf(folder)?.Ids.Select(id => folder + id + DataFolder.MapExtension) ?? [];

    public string? Find(string path)
    {
        if (path.EndsWith(DataFolder.MapExtension, StringComparison.Ordinal))
        {
            var id = Path.GetFileNameWithoutExtension(path);
            // The slice keeps its final slash, as ShelfOf matches the folder exactly.
            var shelf = ShelfOf(path[..(path.LastIndexOf('/') + 1)]);
            return shelf is not null && shelf.Contains(id) ? shelf.MapFileText(id) : null;
        }

        // "/a/b.json" and "a/b.json" thus find the same data.
        var name = path.TrimStart('/');
        return BuiltInData.Exists(name) ? BuiltInData.ReadText(name) : null;
    }

    static MapShelf? ShelfOf(string folder) => folder switch
    {
        DataFolder.Maps => BuiltInMaps.Official,
        DataFolder.MissionMaps => BuiltInMaps.Missions,
        _ => null,
    };
}
