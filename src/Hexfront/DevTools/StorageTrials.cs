/*
 * Tries the storage and JSON code on the data folder and logs what is found or written. Some
 * trials have the manager write its own files; others go through Write, which places a text under
 * the data folder. Exceptions are not caught here but rise to the sandbox, which logs those of
 * files, access and data.
 */
using Hexfront.Model.Events;
using Hexfront.Model.Json;
using Hexfront.Model.Records;
using Hexfront.Storage;

namespace Hexfront.DevTools;

/// <summary>Trials that read the data folder, or write a developer's files into it.</summary>
sealed class StorageTrials(HXManager storage, Log log)
{
    public IEnumerable<Action> Trials =>
    [
        SaveTriggers, CreateList, NewGetLocalGamesList, LoopFolder, JsonRead, GetUnitDamage,
        LoadAndSaveFileFromResources,
    ];

    void SaveTriggers()
    {
        // The shared part of both triggers; the copies below differ only in action and dialog.
        var sample = new HXTrigger
        {
            TileCoordinate = (1, 2),
            Status = HXTriggerStatus.Standby,
            Response = HXTriggerResponse.Dialog,
            Exit = HXTriggerExit.DismissDialog,
        };
        storage.CreateTriggerSave(
        [
            sample with { Action = HXTriggerAction.MissionLoad, Dialog = DialogEntry.Line0 },
            sample with { Action = HXTriggerAction.DestroyUnit, Dialog = DialogEntry.Line1 },
        ]);
    }

    // The sample has a file of its own, away from the player's list of games.
    void CreateList()
    {
        // Has to come first, because the config written below is read from storage.GC. The array
        // around it makes the file a list of one.
        storage.CreateGameConfig(
            newGame: true, HXPlayMode.Local, HXGameType.Custom, 2, "SampleGame", "SampleMap", MapCategory.Classic);
        Write("Config/SampleGames.json", JsonMapper.ToJson(new[] { storage.GC }));
    }

    void NewGetLocalGamesList() => storage.GetLocalGamesList().ForEach(config => log.Info($"gc: {config}"));

    void LoopFolder()
    {
        // Written before the folder is listed, so that there are files to find. Order() is needed
        // for a steady log, as EnumerateFiles promises no order.
        storage.CreateMissionFiles(forceWrite: true);
        var folder = PathOf("Maps/Missions");
        log.Info($"saveFilePath: {folder}");
        foreach (var file in Directory.EnumerateFiles(folder).Order())
        {
            log.Info($"fileName: {file}");
        }
    }

    void JsonRead()
    {
        foreach (var unit in JsonMapper.FromJson<List<HXUnitData>>(BuiltInData.ReadText("Config/UnitData.json")))
        {
            log.Info($"Unit: {unit.Name}");
        }
    }

    /// <summary>
    /// Building the table also logs a line for each pair of attacker and defender, so n types give
    /// n × n lines.
    /// </summary>
    void GetUnitDamage() => Write("UnitDamage.json", UnitDamageTable.ToJson(log));

    void LoadAndSaveFileFromResources()
    {
        const string FileName = "UnitConfig.json";
        var exists = File.Exists(PathOf(FileName));
        log.Info((exists ? "File exists: " : "File does NOT exist: ") + PathOf(FileName));
        // A file that is already there is left alone, so only the first press writes it.
        if (!exists)
        {
            Write(FileName, BuiltInData.ReadText("Config/UnitDictionary.json"));
        }
    }

    /// <summary>
    /// Replaces a file that exists but creates no folder: without "Config", CreateList fails with
    /// an IOException.
    /// </summary>
    void Write(string relativePath, string text)
    {
        File.WriteAllText(PathOf(relativePath), text);
        log.Info($"Wrote {PathOf(relativePath)}");
    }

    string PathOf(string relativePath) => Path.Combine(storage.DataFolderPath, relativePath);
}
