using Hexfront.Model;
using Hexfront.Model.Json;
using Hexfront.Model.Maps;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing.Matches;

namespace Hexfront.Testing.Missions;

/// <summary>The missions that come with the game, read without a data folder.</summary>
public static class BuiltInMissions
{
    /// <summary>The campaign, then the skirmishes, then the puzzles.</summary>
    public static IReadOnlyList<HXMission> All { get; } =
    [
        .. new[] { MissionCategory.Campaign, MissionCategory.Skirmish, MissionCategory.Puzzle }.SelectMany(category =>
            JsonMapper.FromJson<Dictionary<string, HXMission>>(BuiltInData.ReadText($"Config/{category}Missions.json"))
                .Values),
    ];

    public static IEnumerable<HXMission> Of(MissionCategory category) =>
        All.Where(mission => mission.MissionCategory == category);

    public static HXMission OnMap(string mapId) => All.Single(mission => mission.MapId == mapId);

    extension(HXMission mission)
    {
        /// <summary>The triggers as they are at the start; none when the mission has no file.</summary>
        public List<HXTrigger> ReadTriggers() =>
            $"Config/Triggers/CampaignTriggers-{mission.MissionGroup}-{mission.MissionNumber}.json" is var path
            && BuiltInData.Exists(path)
                ? JsonMembers.Parse(BuiltInData.ReadText(path), json => json.GetRecords<HXTrigger>("triggers"))
                : [];

        /// <summary>Starts the mission with no screen. The player's first turn is open.</summary>
        public CheckedMatch StartMatch()
        {
            var config = new HXGameConfig
            {
                GameType = HXGameType.Mission,
                GameId = mission.GetMissionId(),
                PlayerCount = 2,
                FogOfWar = mission.FogOfWar,
                Powers = mission.Powers,
            };
            config.CreateDefaultHumanVersusCPUGame(HXMission.GetEnemyColor(mission.MissionGroup));
            var game = new HXGame(BuiltInMaps.Missions.Load(mission.MapId!), config, default, mission.MissionGroup);
            game.DayOneGameSetup();
            return new CheckedMatch(game);
        }
    }

    extension(HXGame game)
    {
        /// <summary>The one whose mission it is.</summary>
        public HXPlayer Hero => game.GamePlayers[0];

        public bool IsWon => game.Hero.GameOutcome == HXPlayerGameOutcome.Won;

        public bool IsLost => game.Hero.GameOutcome == HXPlayerGameOutcome.Lost;
    }
}
