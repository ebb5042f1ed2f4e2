using Hexfront.Frontend.Campaign;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;

namespace Hexfront.Testing.Missions;

/// <summary>Stores the results of missions without playing them.</summary>
public static class MissionProgress
{
    extension(HeadlessGame game)
    {
        public HXMission Mission(string id) => Enum.GetValues<MissionCategory>()
            .Where(category => id.StartsWith($"{category}-", StringComparison.Ordinal))
            .SelectMany(game.Storage.GetMissionsForCategory)
            .Single(mission => mission.GetMissionId() == id);

        /// <summary>Records an attempt as a battle does, with the total shared out among the three scores.</summary>
        public HeadlessGame Finish(string id, int total, HXPlayerGameOutcome outcome = HXPlayerGameOutcome.Won)
        {
            var score = new MissionScore(Days: 12, total / 3, total / 3, total - 2 * (total / 3));
            game.Storage.PrepareMission(game.Mission(id));
            game.Storage.SaveMissionOutcome(new HXGame { GameId = id, GameType = HXGameType.Mission }, score, outcome);
            return game;
        }

        /// <summary>Wins the campaign's first missions with these totals. Their story has all been heard.</summary>
        public HeadlessGame WinCampaign(params IEnumerable<int> totals)
        {
            game.Host.Settings.SetInt(CampaignScene.IntroCompleteKey, 1);
            foreach (var (mission, total) in game.Storage.GetMissionsForCategory(MissionCategory.Campaign).Zip(totals))
            {
                game.Finish(mission.GetMissionId(), total);
                game.Storage.CompleteMission(mission.GetMissionId(), mission.MissionCategory);
            }

            return game;
        }
    }
}
