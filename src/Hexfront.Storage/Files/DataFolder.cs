/*
 * Builds the paths of the data folder by joining the root, a constant folder and a name, and hands
 * them out as DataFile objects. Names and ids are checked by SafeNames before they are joined, and
 * PathOf checks the whole relative path again, so a bad one throws HXDataException before the disk
 * is touched. CreateFolders and DeleteFiles act on the disk themselves, through DataFile.Change.
 */
namespace Hexfront.Storage.Files;

/// <summary>The layout of the data folder. Its relative paths begin with "/".</summary>
sealed class DataFolder(string root)
{
    public const string ChallengeGames = "/Games/Challenge/";
    public const string MissionGames = "/Games/Missions/";
    public const string LocalGames = "/Games/Local/";
    public const string Maps = "/Maps/";
    public const string OfficialMaps = "/Maps/Official/";
    public const string MissionMaps = "/Maps/Missions/";
    public const string PlayerMaps = "/Maps/Player/";
    public const string PlayerMinimaps = "/Maps/Player/Minimaps/";
    public const string Config = "/Config/";
    public const string Triggers = "/Config/Triggers/";

    public const string PlayerMapsList = Config + "PlayerMaps.json";
    public const string LocalGamesList = Config + "LocalGames.json";

    public const string MapExtension = ".hxmap";
    public const string GameExtension = ".hxgame";

    public string Root => root;

    public static string MissionDefinitions(MissionCategory category) => $"{Config}{category}Missions.json";

    public static string MissionProgress(MissionCategory category) => $"{Config}{category}MissionsSave.json";

    /// <summary>
    /// Plain concatenation: the relative path brings the leading "/", so the root needs no
    /// separator at its end.
    /// </summary>
    public string PathOf(string relativePath) => root + SafeNames.RelativePath(relativePath);

    public DataFile File(string relativePath) => new(PathOf(relativePath));

    public DataFile File(string folder, string fileName) => File(folder + SafeNames.FileName(fileName));

    /// <summary>
    /// The folder must end with "/" and the extension begin with "."; LocalGames, "ab1" and
    /// GameExtension give "/Games/Local/ab1.hxgame" below the root. A null id throws.
    /// </summary>
    public DataFile File(string folder, string? id, string extension) => File(folder + SafeNames.Id(id) + extension);

    /// <summary>A local game's own copy of the player's map that it began on.</summary>
    public DataFile LocalGameMap(string gameId) => File(LocalGames, gameId, MapExtension);

    public void CreateFolders()
    {
        // "/Games/" and "/Maps/" need no entry, because CreateDirectory also makes missing
        // parents. It leaves an existing folder as it is.
        string[] folders =
        [
            ChallengeGames, MissionGames, LocalGames, OfficialMaps, MissionMaps, PlayerMaps, PlayerMinimaps, Config,
            Triggers,
        ];
        foreach (var path in folders.Select(PathOf))
        {
            DataFile.Change(path, () => Directory.CreateDirectory(path));
        }
    }

    /// <summary>Deletes the files directly in a folder whose names begin with a prefix.</summary>
    public void DeleteFiles(string folder, string prefix)
    {
        var directory = new DirectoryInfo(PathOf(folder));
        DataFile.Change(directory.FullName, () =>
        {
            // A missing folder counts as empty, and files in subfolders stay. The match is
            // case-sensitive, and an empty prefix matches every name.
            var files = directory.Exists ? directory.GetFiles() : [];
            foreach (var file in files.Where(file => file.Name.StartsWith(prefix, StringComparison.Ordinal)))
            {
                file.Delete();
            }
        });
    }
}
