namespace Hexfront.Storage;

/// <summary>The files that come with the game, under the paths that their copies have in the data folder.</summary>
public interface IBuiltInFiles
{
    /// <summary>The paths of the map files directly in a folder such as "/Maps/".</summary>
    IEnumerable<string> MapsIn(string folder);

    /// <summary>The text of a file such as "/Config/PuzzleMissions.json"; null when there is none.</summary>
    string? Find(string path);
}
