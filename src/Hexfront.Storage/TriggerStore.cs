namespace Hexfront.Storage;

/// <summary>
/// The triggers of missions under way. A file is named by group and number alone, so the player's own missions, which
/// may have any numbers, are kept away from these files altogether.
/// </summary>
sealed class TriggerStore(DataFolder folder, IBuiltInFiles builtIn)
{
    const string Key = "triggers";

    /// <summary>Puts the mission's triggers back as they are at its start, if it has any.</summary>
    public void Reset(HXMission mission)
    {
        if (PathOf(mission) is { } path && builtIn.Find(path) is { } script)
        {
            folder.File(path).Write(script);
        }
    }

    public bool Exist(HXMission mission) => PathOf(mission) is { } path && folder.File(path).Exists;

    public List<HXTrigger> Read(HXMission mission) => PathOf(mission) is { } path ? List(path).Read() : [];

    public void Write(HXMission mission, IEnumerable<HXTrigger> triggers)
    {
        if (PathOf(mission) is { } path)
        {
            List(path).Write([.. triggers]);
        }
    }

    public void Export(IEnumerable<HXTrigger> triggers) =>
        List(DataFolder.Config + "CampaignTriggers.json").Write([.. triggers]);

    static string? PathOf(HXMission mission) => mission.MissionCategory == MissionCategory.Player
        ? null
        : $"{DataFolder.Triggers}CampaignTriggers-{mission.MissionGroup}-{mission.MissionNumber}.json";

    ListFile<List<HXTrigger>> List(string path) => new(
        folder.File(path),
        text => JsonMembers.Parse(text, json => json.GetRecords<HXTrigger>(Key)),
        triggers => JsonWriter.ToText(json => json.WriteRecords(Key, triggers)));
}
