/*
 * Checks how an HXManager fills, renews and clears its data folder, working on real files in a
 * temporary folder. The first test goes through Folder.Start and compares the result with
 * BuiltInData and BuiltInMaps; the others use the inherited Manager, whose built-in files are just
 * what the test puts in BuiltIn. xUnit makes a new instance for each test, so the tests share no
 * state.
 */
using Hexfront.Model.Maps;

namespace Hexfront.Storage.Tests;

public class StartUpTests : StorageTest
{
    [Fact]
    public void A_first_start_fills_the_folder_and_a_later_one_restores_what_it_should()
    {
        var first = Folder.Start();

        Assert.All(
            ["Games/Missions", "Games/Local", "Maps/Missions", "Maps/Player/Minimaps", "Config/Triggers"],
            path => Assert.True(Directory.Exists($"{Folder.Path}/{path}"), path));
        Assert.All(
            ["UnitDictionary", "CampaignMissions", "SkirmishMissions", "PuzzleMissions"],
            name => Assert.Equal(BuiltInData.ReadText($"Config/{name}.json"), Folder.Read($"/Config/{name}.json")));
        Assert.Equal(("{}", "[]"), (Folder.Read("/Config/PlayerMaps.json"), Folder.Read("/Config/LocalGames.json")));
        Assert.All(HXManager.GetOfficialMaps(), map =>
            Assert.Equal(map.Value.Name, first.LoadMap(map.Key + ".hxmap", map.Key).MapName));

        string[] edited = ["/Maps/RingRoad.hxmap", "/Maps/Slice.hxmap", "/Config/CampaignMissions.json"];
        Array.ForEach(edited, path => Folder.Write(path, "edited"));
        first.DeleteFile("/Maps/Token.hxmap");
        // Configuring the same manager again must not bring the deleted map back, whereas the
        // later Folder.Start does.
        first.ConfigureApp();
        Assert.False(Folder.Has("/Maps/Token.hxmap"));

        Folder.Start();
        // Results follow the order of edited: RingRoad is rewritten from its official text, while
        // Slice and CampaignMissions keep their edits.
        Assert.Equal([BuiltInMaps.Official.MapFileText("RingRoad"), "edited", "edited"], edited.Select(Folder.Read));
        Assert.True(Folder.Has("/Maps/Token.hxmap"));
    }

    [Fact]
    public void Mission_maps_are_copied_when_missing_and_renewed_only_by_force()
    {
        (BuiltIn["/Maps/Missions/A.hxmap"], BuiltIn["/Maps/Missions/B.hxmap"]) = ("a", "b");
        // A exists and B does not, so the unforced call must leave "old" alone and copy "b".
        Folder.Write("/Maps/Missions/A.hxmap", "old");

        Manager.CreateMissionFiles(forceWrite: false);
        Assert.Equal(("old", "b"), (Folder.Read("/Maps/Missions/A.hxmap"), Folder.Read("/Maps/Missions/B.hxmap")));

        Manager.CreateMissionFiles(forceWrite: true);
        Assert.Equal("a", Folder.Read("/Maps/Missions/A.hxmap"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported()
    {
        // A file in this place keeps folders such as Games/Missions from being created beneath it.
        Folder.Write("/Games", "a file where a folder belongs");
        Assert.Throws<SaveFailedException>(Manager.ConfigureApp);
    }

    [Fact]
    public void A_campaign_reset_deletes_only_what_it_names()
    {
        string[] files = ["/Games/Missions/Campaign-1-1.hxgame", "/Games/Missions/Puzzle-1-1.hxgame", "/Config/A.json"];
        // B.json lies one level below /Config, which shows that clearing a folder does not descend
        // into its subfolders.
        Array.ForEach([.. files, "/Config/Triggers/B.json"], path => Folder.Write(path, ""));

        Manager.DeleteFilesWithPrefixInFolder("/Games/Missions", "Campaign");
        Manager.DeleteAllFilesInFolder("/Config");
        // A missing folder or file passes simply by not throwing.
        Manager.DeleteAllFilesInFolder("/Nowhere");
        Manager.DeleteFile("/Nowhere/C.json");

        Assert.Equal([false, true, false], files.Select(Folder.Has));
        Assert.True(Folder.Has("/Config/Triggers/B.json"));
    }
}
