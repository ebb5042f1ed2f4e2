/*
 * Plays the campaign in one sitting, from the main menu to the credits. Each mission is entered
 * from the campaign map, solved by MissionRun without the mouse, and left through its end screen,
 * after which the map has to tell the story that belongs there.
 */
using Hexfront.App;
using Hexfront.Frontend.Campaign;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using Hexfront.Testing;
using Hexfront.Testing.Missions;

namespace Hexfront.Tests.Missions;

public class WholeCampaignTests
{
    [Fact]
    public void The_campaign_runs_from_the_introduction_to_the_credits()
    {
        using var game = HeadlessGame.AtMainMenu();
        List<DialogEntry> unfired = [];
        game.Click("SinglePlayerButton").Click("CampaignButton");
        ReturnToTheMap(CampaignStory.Introduction);

        foreach (var mission in BuiltInMissions.Of(MissionCategory.Campaign))
        {
            // The constructor is used and not Open, because the battle has already been reached
            // through the menus.
            var run = new MissionRun(game.Click("ForwardButton").WaitForScene(SceneNames.Game));
            run.SolveInAHurry();
            Assert.Equal((mission.GetMissionId(), true), (run.Battle.Game.GameId, run.Battle.Game.IsWon));
            // Missions of the first group add nothing to this list.
            unfired.AddRange(mission.MissionGroup > 1 ? run.Unfired : []);

            game.WaitUntil(() => game.IsShown("EndGameConfirmButton")).Click("EndGameConfirmButton");
            ReturnToTheMap(CampaignStory.After(mission));
        }

        game.WaitUntil(() => game.IsShown("CreditsThankYou"));
        Assert.Empty(unfired.Except(DetourTests.Conversations));

        void ReturnToTheMap(DialogEntry story)
        {
            var dialogue = game.WaitForScene(SceneNames.Campaign).App.DialogManager;
            Assert.Equal(story != DialogEntry.None, dialogue.Active);
            game.SkipDialogue();
            // This is compared after the skip, so it relies on CurrentDialog still naming the
            // conversation that was skipped.
            Assert.True(story == DialogEntry.None || story == dialogue.CurrentDialog, $"{story} was not told.");
        }
    }
}
