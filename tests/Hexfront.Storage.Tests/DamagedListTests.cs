/*
 * Damages the stored lists and checks that the manager still reads them. A list that cannot be
 * used is renamed with the suffix .damaged- and a number, and the manager carries on with an empty
 * one.
 */
using System.Text;

namespace Hexfront.Storage.Tests;

public class DamagedListTests : StorageTest
{
    [Fact]
    public void A_damaged_list_is_set_aside_and_the_game_goes_on_with_an_empty_one()
    {
        Folder.Write("/Config/PlayerMaps.json", """{"Mine":{"Id":"Mi""");
        Assert.Empty(Manager.GetPlayerMaps());

        // An empty file counts as damaged too, and the save that finds it sets it aside under the
        // next number before it writes a new list.
        Folder.Write("/Config/PlayerMaps.json", "");
        Manager.SaveMapToPlayerMaps(new HXMap { Id = "Duel" }, Duel());

        Assert.Equal(["Duel"], Manager.GetPlayerMaps().Keys);
        Assert.Equal("""{"Mine":{"Id":"Mi""", Folder.Read("/Config/PlayerMaps.json.damaged-1"));
        Assert.Equal("", Folder.Read("/Config/PlayerMaps.json.damaged-2"));
    }

    [Theory]
    [InlineData("/Config/PlayerMaps.json")]
    [InlineData("/Config/LocalGames.json")]
    [InlineData("/Config/PlayerMissions.json")]
    [InlineData("/Config/PlayerMissionsSave.json")]
    [InlineData("/Config/Triggers/CampaignTriggers-0-0.json")]
    public void No_damage_to_a_list_stops_it_from_being_read(string path)
    {
        var own = new HXMission("Mine", 1, MapCategory.PlayerMade, MissionCategory.Player) { MapId = "Duel" };
        // Everything from here on writes one of the lists, so that each path in the theory has a
        // sound file to damage.
        Manager.GC = TestMatch.FreeForAll(2);
        Manager.SaveGame(StartMatch());
        Manager.SaveMapToPlayerMaps(new HXMap { Id = "Duel" }, Duel());
        Manager.SaveMissionToList(own);
        Manager.CreateMissionSave(own);
        Manager.SaveTriggerFile(new HXMission(), [new HXTrigger(), new HXTrigger()]);

        HashSet<bool> survivals = [];
        foreach (var text in DamagedDocuments.Of(Folder.Read(path), count: 300))
        {
            File.WriteAllBytes(Folder.Path + path, Encoding.UTF8.GetBytes(text));

            // Damage may leave valid JSON with null entries; the readers must drop those and not
            // pass them on.
            Assert.DoesNotContain(null, Manager.GetPlayerMaps().Values);
            Assert.All(Manager.GetLocalGamesList(), config => Assert.DoesNotContain(null, config.PlayerConfigs));
            Assert.DoesNotContain(null, Manager.GetMissionsForCategory(MissionCategory.Player));
            Assert.DoesNotContain(null, Manager.GetTriggerFile(new HXMission()));

            survivals.Add(Folder.Has(path));
            // Removed so that the next round finds the number 1 free again.
            File.Delete($"{Folder.Path}{path}.damaged-1");
        }

        // Both must occur among the 300 texts: false where the file was set aside, true where it
        // could still be read and stayed.
        Assert.Equal([false, true], survivals.Order());
    }
}
