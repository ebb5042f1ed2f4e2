using MissionList = System.Collections.Generic.Dictionary<string, Hexfront.Model.Records.HXMission>;

namespace Hexfront.Storage;

/// <summary>The definitions of missions and the player's progress in them: two lists by id for each category.</summary>
sealed class MissionStore(DataFolder folder)
{
    public ListFile<MissionList> Definitions(MissionCategory category) =>
        new(folder.File(DataFolder.MissionDefinitions(category)));

    public ListFile<MissionList> Progress(MissionCategory category) =>
        new(folder.File(DataFolder.MissionProgress(category)));

    /// <summary>The missions of a category in playing order, each as it is defined now, with its progress.</summary>
    public List<HXMission> GetMissions(MissionCategory category)
    {
        var progress = Progress(category).Read();
        return
        [
            .. Definitions(category).Read()
                .Where(entry => progress.ContainsKey(entry.Key) || entry.Value.MissionCategory == category)
                .Select(entry => WithProgress(entry.Value, progress.GetValueOrDefault(entry.Key)))
                .OrderBy(mission => mission.SortingNumber),
        ];
    }

    /// <summary>Gives a mission a progress entry. Progress that is already stored wins over the record's.</summary>
    public void CreateSave(HXMission mission) => Progress(mission.MissionCategory).Update(progress =>
        progress[mission.GetMissionId()] = WithProgress(mission, progress.GetValueOrDefault(mission.GetMissionId())));

    /// <summary>Keeps the better result and unlocks the mission after a won one.</summary>
    public void RecordOutcome(
        string missionId, MissionCategory category, MissionScore score, HXPlayerGameOutcome outcome) =>
        UpdateProgress(missionId, category, (entry, progress) =>
        {
            var won = outcome == HXPlayerGameOutcome.Won;
            var wonBefore = entry.GameOutcome == HXPlayerGameOutcome.Won;
            if (won == wonBefore ? score.TotalScore >= entry.Score.TotalScore : won)
            {
                (entry.Score, entry.GameOutcome) = (score, outcome);
            }

            // The result that has been shown was a loss, so the first win is still to be revealed.
            if (won && !wonBefore)
            {
                entry.Completed = false;
            }

            var nextId = entry.GetNextMissionId();
            if (won && Definitions(entry.MissionCategory).Read().TryGetValue(nextId, out var next))
            {
                progress.TryAdd(nextId, next with { Unlocked = true });
            }
        });

    public void Complete(string missionId, MissionCategory category) =>
        UpdateProgress(missionId, category, (entry, _) => entry.Completed = true);

    public void SavePlayerMission(HXMission mission) =>
        Definitions(MissionCategory.Player).Update(list => list[mission.GetMissionId()] = mission);

    public void RemovePlayerMission(string missionId)
    {
        Definitions(MissionCategory.Player).Update(list => list.Remove(missionId));
        Progress(MissionCategory.Player).Update(list => list.Remove(missionId));
    }

    static HXMission WithProgress(HXMission definition, HXMission? progress) => progress is null
        ? definition
        : definition with
        {
            Unlocked = progress.Unlocked,
            Completed = progress.Completed,
            Score = progress.Score,
            GameOutcome = progress.GameOutcome,
        };

    void UpdateProgress(string missionId, MissionCategory category, Action<HXMission, MissionList> change)
    {
        var file = Progress(category);
        var progress = file.Read();
        if (progress.TryGetValue(missionId, out var entry))
        {
            change(entry, progress);
            file.Write(progress);
        }
    }
}
