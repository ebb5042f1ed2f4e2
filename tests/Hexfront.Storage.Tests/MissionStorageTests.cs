/*
 * Follows missions from their definition through play to the stored outcome. PrepareMission sets
 * up Manager.GC and the triggers, then a match is started, saved and given an outcome, and that
 * order matters because the later steps work on the prepared config. Definitions and progress are
 * stored apart and joined when a category is listed, which is why the tests can rewrite a
 * definition and still expect the progress.
 */
using static Hexfront.Model.Pieces.HXPlayerGameOutcome;
using static Hexfront.Model.Records.MissionCategory;

namespace Hexfront.Storage.Tests;

public class MissionStorageTests : StorageTest
{
    /// <summary>
    /// Belongs to group 1, number 1 of the campaign. The same path serves for the built-in file and
    /// for the player's copy.
    /// </summary>
    const string TriggerFile = "/Config/Triggers/CampaignTriggers-1-1.json";

    [Theory]
    [InlineData(2, HXPlayerColor.Blue)]
    [InlineData(4, HXPlayerColor.Green)]
    [InlineData(6, HXPlayerColor.Blue)]
    public void A_mission_seats_two_players_whatever_was_set_up_before(int group, HXPlayerColor enemy)
    {
        // A leftover that PrepareMission has to overwrite with its own two seats.
        Manager.GC.PlayerCount = 0;

        Manager.PrepareMission(Mission(group, 1) with { UndoMove = false });

        var config = Manager.GC;
        Assert.Equal(
            [(HXPlayerColor.Red, HXPlayerType.Default), (enemy, HXPlayerType.CPU)],
            config.PlayerConfigs.Select(slot => (slot.Color, slot.PlayerType)));
        // The game's id is made of category, group and number, so group 4 gives Campaign-4-1.
        Assert.Equal(($"Campaign-{group}-1", "Ford"), (config.GameId, config.MapId));
        Assert.Equal((true, false, false, false), (config.NewGame, config.FogOfWar, config.Powers, config.UndoMove));
    }

    [Fact]
    public void A_resumed_mission_keeps_its_triggers_and_a_restarted_one_gets_them_anew()
    {
        var mission = Mission(1, 1);
        BuiltIn[TriggerFile] = $$"""{"triggers":[{{new HXTrigger { Status = HXTriggerStatus.Standby }.ToJson()}}]}""";
        Manager.PrepareMission(mission);
        // This saved game is what makes the next PrepareMission resume; once it is removed, the
        // one after that starts anew.
        var game = StartMatch();
        Manager.SaveGame(game);
        Manager.SaveTriggerFile(mission, [new HXTrigger { Status = HXTriggerStatus.Completed }]);

        Manager.PrepareMission(mission);
        Assert.False(Manager.GC.NewGame);
        // The progress saved by the player wins over the built-in Standby while the game can be
        // resumed.
        Assert.Equal(HXTriggerStatus.Completed, Manager.GetTriggerFile(mission)[0].Status);

        Manager.RemoveLocalGame(game);
        Manager.PrepareMission(mission);
        Assert.True(Manager.GC.NewGame);
        Assert.Equal(HXTriggerStatus.Standby, Manager.GetTriggerFile(mission)[0].Status);
    }

    [Theory]
    [InlineData(Won, 240, Won, 240, true)]
    [InlineData(Won, 240, Won, 239, false)]
    [InlineData(Won, 100, Lost, 200, false)]
    [InlineData(Lost, 200, Won, 100, true)]
    [InlineData(Lost, 50, Defeated, 40, false)]
    [InlineData(Lost, 0, Defeated, 0, true)]
    public void A_win_beats_a_loss_and_otherwise_the_total_decides(
        HXPlayerGameOutcome first, int firstTotal, HXPlayerGameOutcome second, int secondTotal, bool replaces)
    {
        var mission = Mission(1, 1);
        Define(mission);

        // The same record starts both attempts, as it does when the player restarts.
        Play(mission, first, new MissionScore(1, firstTotal, 0, 0));
        // The points stand in another field than in the first attempt, so the comparison has to
        // use the total. The days, 1 and 2, mark which record was stored: 240 after 240 replaces
        // it, 239 does not, and Lost and Defeated rank alike.
        Play(mission, second, new MissionScore(2, 0, secondTotal, 0));

        var stored = Assert.Single(Manager.GetMissionsForCategory(Campaign));
        Assert.Equal(replaces ? (second, 2) : (first, 1), (stored.GameOutcome, stored.Score.Days));
        // An outcome ends the mission, so its saved game is gone.
        Assert.False(Manager.DoesMissionFileExist("Campaign-1-1"));
    }

    [Theory]
    [InlineData(Lost, Won, false)]
    [InlineData(Lost, Lost, true)]
    [InlineData(Won, Won, true)]
    public void Only_a_first_win_is_shown_anew(HXPlayerGameOutcome first, HXPlayerGameOutcome second, bool completed)
    {
        Define(Mission(1, 1));
        Play(Mission(1, 1), first);
        // Marks the outcome as shown. Only a win after a loss clears the mark again.
        Manager.CompleteMission("Campaign-1-1", Campaign);

        Play(Listed()[0], second);

        Assert.Equal(completed, Listed()[0].Completed);
    }

    [Fact]
    public void Only_a_win_unlocks_the_next_mission_and_never_resets_it()
    {
        // Defined out of order on purpose: the list comes sorted by group and number as 2-4, 3-1,
        // 3-2, without the puzzle. Winning 2-4 thus unlocks 3-1 across the groups.
        Define(Mission(3, 2), Mission(3, 1), Mission(2, 4) with { Unlocked = true }, Mission(1, 1, Puzzle));

        Play(Mission(2, 4) with { Unlocked = true }, Lost);
        Assert.Equal([true, false, false], Listed().Select(mission => mission.Unlocked));

        Play(Listed()[0], Won);
        Assert.Equal([true, true, false], Listed().Select(mission => mission.Unlocked));

        Play(Listed()[1], Won);
        Play(Listed()[2], Won);
        // Winning the first again unlocks the second once more, which must not wipe the win
        // already stored there.
        Play(Listed()[0], Won);
        Assert.Equal([Won, Won, Won], Listed().Select(mission => mission.GameOutcome));
    }

    [Fact]
    public void An_edited_definition_shows_with_the_progress_made_before()
    {
        Define(Mission(1, 1));
        Play(Mission(1, 1), Won, new MissionScore(3, 1, 2, 3));
        Manager.CompleteMission("Campaign-1-1", Campaign);
        // No such mission is defined, and marking it must not add one to the list.
        Manager.CompleteMission("Campaign-9-9", Campaign);

        var edited = Mission(1, 1) with { MapId = "Other", Day = 12 };
        Define(edited);
        Manager.PrepareMission(edited);

        // Map and day come from the new definition, the rest from the progress. The records are
        // compared as a whole, so any other difference fails too.
        Assert.Equal([edited with { Completed = true, GameOutcome = Won, Score = new(3, 1, 2, 3) }], Listed());
    }

    [Fact]
    public void A_players_mission_leaves_the_campaigns_triggers_alone()
    {
        // Same group and number as the campaign's mission, so only the category keeps their
        // triggers apart.
        var own = Mission(1, 1, Player);
        BuiltIn[TriggerFile] = "as shipped";
        Manager.SaveTriggerFile(Mission(1, 1), [new HXTrigger()]);
        var saved = Folder.Read(TriggerFile);

        Manager.PrepareMission(own);
        Manager.SaveTriggerFile(own, []);

        Assert.False(Manager.DoesTriggerFileExist(own));
        Assert.Empty(Manager.GetTriggerFile(own));
        Assert.Equal(saved, Folder.Read(TriggerFile));
    }

    [Fact]
    public void A_players_mission_comes_and_goes_without_a_trace()
    {
        var own = Mission(2, 3, Player);
        Assert.Empty(Manager.GetMissionsForCategory(Player));

        Manager.SaveMissionToList(own);
        Play(own, Won);
        // Recording the outcome removed the saved game, so another is saved to give the removal
        // below something to delete.
        Manager.SaveGame(StartMatch());
        // The win is kept apart from the definition, which still equals what was saved.
        Assert.Equal(own, Manager.LoadMission("Player-2-3"));

        Manager.RemoveMissionFromList(own);
        Assert.Null(Manager.LoadMission("Player-2-3"));
        Assert.Empty(Manager.GetMissionSaveFileForCategory(Player));
        Assert.False(Manager.DoesMissionFileExist("Player-2-3"));
    }

    static HXMission Mission(int group, int number, MissionCategory category = Campaign) =>
        new("Test", number, MapCategory.PlayerMade, category) { MissionGroup = group, MapId = "Ford" };

    List<HXMission> Listed() => Manager.GetMissionsForCategory(Campaign);

    /// <summary>
    /// Replaces the whole file of definitions, keyed by mission id, and leaves the stored progress
    /// untouched.
    /// </summary>
    void Define(params HXMission[] missions) => Folder.Write(
        "/Config/CampaignMissions.json", JsonMapper.ToJson(missions.ToDictionary(mission => mission.GetMissionId())));

    /// <summary>
    /// Plays one whole attempt. The mission passed in is the record that the attempt starts from,
    /// so a test chooses between a fresh one and the listed one with its progress.
    /// </summary>
    void Play(HXMission mission, HXPlayerGameOutcome outcome, MissionScore score = default)
    {
        Manager.PrepareMission(mission);
        var game = StartMatch();
        Manager.SaveGame(game);
        Manager.SaveMissionOutcome(game, score, outcome);
    }
}
