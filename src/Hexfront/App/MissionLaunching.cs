using Hexfront.Model.Records;
using Hexfront.Storage;

namespace Hexfront.App;

/// <summary>The operations of <see cref="HXManager"/> that open a mission's battle.</summary>
public static class MissionLaunching
{
    extension(HXManager storage)
    {
        /// <summary>Resumes the mission's saved game, or starts it afresh if it has none.</summary>
        public void LoadGameSceneWithMission(HXMission mission)
        {
            storage.PrepareMission(mission);
            AppManager.Instance.LoadScene(SceneNames.Game);
        }

        public void ReloadCurrentMission()
        {
            if (storage.Mission is { } mission)
            {
                storage.LoadGameSceneWithMission(mission);
            }
        }
    }
}
