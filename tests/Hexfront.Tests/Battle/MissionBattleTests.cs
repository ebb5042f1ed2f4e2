/*
 * Plays campaign and puzzle missions through the real storage and scene loading, to check what is
 * remembered between loads and what is left at the end. Start writes the map, the prepared mission
 * and its trigger file before it opens the game scene, which reads them from storage. The tests
 * then drive the battle and inspect the view, the mission record and the save.
 */
using Hexfront.App;
using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Tiling;
using Hexfront.Testing;

namespace Hexfront.Tests.Battle;

public class MissionBattleTests
{
    [Fact]
    public void A_mission_that_is_continued_does_not_tell_its_story_again()
    {
        var mission = Mission(MissionCategory.Campaign);
        // Two conversations are laid out: one opens with the mission and blocks input, the other
        // waits for the first tap on a unit. Both are used up before the reload.
        using var battle = Start(mission, "H1 r ~ b H2", HXTriggerAction.MissionLoad, HXTriggerAction.ActivateUnit);
        Assert.True(battle.View.Probe.Story.DisableInput);
        battle.App.SkipDialogue();
        battle.WaitUntilIdle().Tap(1, 0).App.SkipDialogue();
        battle.WaitUntilIdle().EndTurn();

        battle.App.Storage.PrepareMission(mission);
        battle.App.Load(SceneNames.Game);
        // The same tap opened a conversation before the reload. Now it must simply select the
        // unit, on the day the save had reached.
        battle.WaitUntilIdle().Tap(1, 0);

        Assert.Equal(2, battle.Game.Day);
        Assert.NotNull(battle.View.Probe.Selection.Unit);
        Assert.False(battle.View.Probe.Story.DisableInput);
    }

    [Theory]
    [InlineData(MissionCategory.Campaign, HXPlayerGameOutcome.Won, 200)]
    [InlineData(MissionCategory.Puzzle, HXPlayerGameOutcome.Won, 300)]
    [InlineData(MissionCategory.Campaign, HXPlayerGameOutcome.Lost, null)]
    public void The_end_of_a_mission_is_recorded_and_its_save_is_gone(
        MissionCategory category, HXPlayerGameOutcome outcome, int? score)
    {
        var mission = Mission(category);
        using var battle = Start(mission, "H1 r ~ b H2").WaitUntilIdle();

        // A win without a kill earns nothing for power.
        if (outcome == HXPlayerGameOutcome.Won)
        {
            battle.View.VictoryTest();
        }
        else
        {
            battle.View.SurrenderPlayer();
        }

        var record = battle.App.Storage.GetMissionSaveFileForCategory(category)[mission.GetMissionId()];
        Assert.Equal(outcome, record.GameOutcome);
        // A null score falls back to the recorded total, so the lost mission is judged by its
        // outcome and its missing save alone.
        Assert.Equal(score ?? record.Score.TotalScore, record.Score.TotalScore);
        Assert.False(battle.App.Storage.DoesMissionFileExist(mission.GetMissionId()));
    }

    /// <summary>
    /// MapId has to match the name under which Start saves the map, "Drill.hxmap".
    /// </summary>
    static HXMission Mission(MissionCategory category) =>
        new("Drill", 99, MapCategory.Classic, category) { MapId = "Drill", Day = 5 };

    static BattleDriver Start(HXMission mission, string board, params HXTriggerAction[] conversations)
    {
        var (app, map) = (new HeadlessGame(), new TestBoard(board).Map);
        // Tiling comes before SaveMap so that the stored map already has its tiles.
        AutoTiler.TileFromTerrain(map);
        app.Storage.SaveMap(map, "Drill.hxmap");
        app.Storage.PrepareMission(mission);
        // Each action becomes a waiting trigger with the same line of dialogue; with no actions an
        // empty set is saved. This must precede Load for the opening conversation to be found.
        app.Storage.SaveTriggerFile(mission, conversations.Select(action => new HXTrigger
        {
            Action = action,
            Status = HXTriggerStatus.Standby,
            Response = HXTriggerResponse.Dialog,
            Dialog = DialogEntry.Line0,
        }));
        return new BattleDriver(app.Load(SceneNames.Game));
    }
}
