/*
 * Decides by the presence of a saved game whether a mission starts or resumes, then fills the
 * caller's config in place to match.
 */
namespace Hexfront.Storage;

/// <summary>Readies the files and the game config from which the game scene starts or resumes a mission.</summary>
sealed class MissionSetUp(MissionStore missions, TriggerStore triggers, GameStore games)
{
    const int Players = 2;

    public void Prepare(HXMission mission, HXGameConfig config)
    {
        var id = mission.GetMissionId();
        var isNew = !games.MissionGameFile(id).Exists;
        // Needed before play, since MissionStore records an outcome only for a mission that has a
        // progress entry. Stored progress is kept.
        missions.CreateSave(mission);

        config.NewGame = isNew;
        config.GameId = id;
        config.PlayMode = HXPlayMode.Local;
        config.GameType = HXGameType.Mission;
        config.PlayerCount = Players;
        config.MapId = SafeNames.Id(mission.MapId);
        config.MapCategory = mission.MapSource;
        config.MissionCategory = mission.MissionCategory;
        // A resumed mission keeps its trigger file as play left it; resetting it here would undo
        // that state.
        if (isNew)
        {
            triggers.Reset(mission);
            config.FogOfWar = mission.FogOfWar;
            config.UndoMove = mission.UndoMove;
            config.Powers = mission.Powers;
            config.CreateDefaultHumanVersusCPUGame(HXMission.GetEnemyColor(mission.MissionGroup));
        }
    }
}
