/*
 * Fills the data folder from the built-in files, with Copy doing the work for each path. A copy
 * that is already there is kept unless the caller asks to overwrite it, so a normal start restores
 * only what is missing.
 */
namespace Hexfront.Storage;

/// <summary>Copies the built-in files into the data folder.</summary>
sealed class Installer(DataFolder folder, IBuiltInFiles builtIn)
{
    public const string EmptyObject = "{}";
    const string EmptyArray = "[]";

    public void CreateConfigFiles()
    {
        CreateMissionFiles(overwrite: false);
        Copy(DataFolder.Config + "UnitDictionary.json", overwrite: false);
        foreach (var category in new[] { MissionCategory.Campaign, MissionCategory.Skirmish, MissionCategory.Puzzle })
        {
            Copy(DataFolder.MissionDefinitions(category), overwrite: false);
        }

        // MapsIn looks only directly in the folder, so the mission maps below it need their own
        // loop in CreateMissionFiles.
        foreach (var map in builtIn.MapsIn(DataFolder.Maps))
        {
            Copy(map, overwrite: IsRenewedAtEveryStart(map));
        }

        folder.File(DataFolder.PlayerMapsList).WriteIfMissing(() => EmptyObject);
        folder.File(DataFolder.LocalGamesList).WriteIfMissing(() => EmptyArray);
    }

    public void CreateMissionFiles(bool overwrite)
    {
        foreach (var map in builtIn.MapsIn(DataFolder.MissionMaps))
        {
            Copy(map, overwrite);
        }
    }

    public void Copy(string path, bool overwrite)
    {
        var file = folder.File(path);
        if (overwrite || !file.Exists)
        {
            // The built-in text is looked up before the write begins, so an unknown path throws
            // and leaves the existing copy alone.
            file.Write(builtIn.Find(path) ?? throw new HXDataException($"No built-in file \"{path}\"."));
        }
    }

    static bool IsRenewedAtEveryStart(string map) =>
        Path.GetFileNameWithoutExtension(map) is "DroidGarden" or "RingRoad" or "Itsamap";
}
