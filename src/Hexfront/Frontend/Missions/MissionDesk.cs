using Hexfront.App;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Records;
using Hexfront.Storage;

namespace Hexfront.Frontend.Missions;

/// <summary>What the mission screens ask of storage. A failure is an alert, and leaves the screen usable.</summary>
static class MissionDesk
{
    public static IReadOnlyList<HXMission> Missions(MissionCategory category)
    {
        IReadOnlyList<HXMission> missions = [];
        Try("The missions could not be read.", storage => missions = storage.GetMissionsForCategory(category));
        return missions;
    }

    public static bool HasSavedGame(HXMission mission) =>
        HXManager.Instance.DoesMissionFileExist(mission.GetMissionId());

    /// <summary>Notes that a mission's result has been presented.</summary>
    public static void Complete(HXMission mission) => Try(
        "Your progress could not be saved.",
        storage => storage.CompleteMission(mission.GetMissionId(), mission.MissionCategory));

    /// <summary>Starts or resumes a mission, or says <paramref name="reminder"/> when none is chosen.</summary>
    public static void StartMission(HXMission? mission, string reminder)
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        if (mission is null)
        {
            AppManager.Instance.ShowAlert(reminder);
        }
        else if (LacksArmies(mission))
        {
            AppManager.Instance.ShowAlert(MapChoice.NotPlayable);
        }
        else
        {
            Try("The mission could not be started.", storage => storage.LoadGameSceneWithMission(mission));
        }
    }

    /// <summary>The editor saves a mission however unfinished, and only red against blue can be won.</summary>
    static bool LacksArmies(HXMission mission) => mission.MissionCategory == MissionCategory.Player
        && HXManager.Instance.GetPlayerMaps().TryGetValue(mission.MapId ?? "", out var map)
        && !MapChoice.IsPlayable(map);

    static void Try(string failure, Action<HXManager> action) => HXManager.Instance.Attempt(failure, action);
}
