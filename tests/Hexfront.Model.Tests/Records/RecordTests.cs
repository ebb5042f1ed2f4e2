/*
 * Covers the stored forms of missions, maps and triggers, and the medals that follow from a
 * mission's score. The tests write a record, read it back and compare the two by value, so a lost
 * property shows as a difference. Others read sparse or faulty text to fix which keys are required
 * and what the rest default to. Keys lists the names in a document, which pins their order too.
 */
using System.Text.Json.Nodes;

namespace Hexfront.Model.Tests.Records;

public class RecordTests
{
    /// <summary>
    /// Silver starts at 150 and Platinum at 275, with 274 still Gold. A puzzle looks only at the
    /// outcome: won with 0 points it gives Platinum, lost with 300 it gives Bronze.
    /// </summary>
    [Theory]
    [InlineData(MissionCategory.Campaign, 149, true, MissionMedal.Bronze)]
    [InlineData(MissionCategory.Campaign, 150, true, MissionMedal.Silver)]
    [InlineData(MissionCategory.Skirmish, 225, true, MissionMedal.Gold)]
    [InlineData(MissionCategory.Campaign, 274, true, MissionMedal.Gold)]
    [InlineData(MissionCategory.Campaign, 275, true, MissionMedal.Platinum)]
    [InlineData(MissionCategory.Puzzle, 0, true, MissionMedal.Platinum)]
    [InlineData(MissionCategory.Puzzle, 300, false, MissionMedal.Bronze)]
    public void Medals_go_by_score_but_in_puzzles(MissionCategory category, int total, bool won, MissionMedal medal)
    {
        // All points go into one part because the total decides, and 99 days do not stand in the
        // way of the best medal.
        var mission = new HXMission
        {
            MissionCategory = category,
            Score = new MissionScore(Days: 99, PowerScore: total, SkillScore: 0, SpeedScore: 0),
            GameOutcome = won ? HXPlayerGameOutcome.Won : HXPlayerGameOutcome.Lost,
        };
        Assert.Equal(medal, mission.GetMissionMedal());
    }

    [Fact]
    public void A_mission_is_listed_in_its_exact_form()
    {
        var mission = new HXMission("Ford", 3, MapCategory.PlayerMade, MissionCategory.Puzzle)
        {
            MissionGroup = 2,
            Score = new MissionScore(7, 10, 20, 30),
        };
        // TotalScore is 10 + 20 + 30 = 60, without the 7 days. The flat score keys stay 0 beside
        // the nested Score, and the map category is written under MapSource.
        var text = """
            {"SortingNumber":23,"Unlocked":false,"Completed":false,"MissionCategory":2,"MissionName":"Ford",
            "MissionGroup":2,"MissionNumber":3,"Day":0,"PowerScore":0,"SkillScore":0,"SpeedScore":0,
            "Score":{"TotalScore":60,"Days":7,"PowerScore":10,"SkillScore":20,"SpeedScore":30},"MapSource":1,
            "MapId":null,"EntityId":null,"GameOutcome":0,"Powers":false,"FogOfWar":false,"UndoMove":true}
            """.ReplaceLineEndings("");

        Assert.Equal(text, JsonMapper.ToJson(mission));
        Assert.Equal(mission, JsonMapper.FromJson<HXMission>(text));
        // UndoMove is true when its key is missing, and an unknown key does not stop the reading.
        Assert.True(JsonMapper.FromJson<HXMission>("""{"SortingNumber":5,"Unknown":1}""").UndoMove);
    }

    [Fact]
    public void A_map_record_travels_without_its_type_and_visibility_but_is_listed_with_them()
    {
        var map = new HXMap("Ford", 21, 25, HXTileSetType.Tundra, "Ada")
        {
            EntityId = "e",
            TileMapId = "t",
            PublishedVersion = 4,
            Vaults = 2,
            MissionId = "Player-1-1",
            MapType = MapType.Mission,
            MapVisibility = MapVisibility.Unlisted,
        };

        Assert.Matches("^Map-[A-Za-z0-9]{8}$", map.Id);
        // There are two written forms: the mapper keeps all that is compared here, while the map's
        // own ToJson drops its type and visibility, which then read back as defaults.
        Assert.Equal(map, JsonMapper.FromJson<HXMap>(JsonMapper.ToJson(map)));
        Assert.Equal(map with { MapType = default, MapVisibility = default }, HXMap.FromJson(map.ToJson()));
        Assert.Equal(
            "Id EntityId TileMapId Version Name Designer PublishedVersion MapCategory TileSetType Players Width Height "
            + "Cities Villages Factories Airports Vaults Batteries MinimapUrl MissionId MapSize",
            Keys(map.ToJson()));
    }

    [Fact]
    public void A_map_record_needs_only_its_category()
    {
        // The category is given by name. A version of "NaN" reads as 0, an empty address as null
        // and a missing name as empty text.
        var map = HXMap.FromJson("""{"MapCategory":"Community","PublishedVersion":"NaN","MinimapUrl":""}""");

        Assert.Equal((0, "", null), (map.PublishedVersion, map.Name, map.MinimapUrl));
        Assert.Throws<HXDataException>(() => HXMap.FromJson("""{"Id":"Ford"}"""));
    }

    [Fact]
    public void A_trigger_survives_its_file_and_may_leave_out_its_filters()
    {
        // A value is set for each key in the list below, so that one lost on the way could show up
        // in the comparison.
        var trigger = new HXTrigger
        {
            Type = HXTriggerType.Game,
            Action = HXTriggerAction.Mission4FactoryOpen,
            Status = HXTriggerStatus.Standby,
            Response = HXTriggerResponse.Dialog,
            Exit = HXTriggerExit.DismissDialog,
            TileCoordinate = (3, 4),
            Day = 2,
            UnitId = 5,
            Dialog = DialogEntry.Line7,
            PlayerNumber = 1,
            DefeatCondition = HXGameDefeatCondition.HQCaptured,
            DialogIndex = 6,
            UnitType = HXUnitType.Jet,
            StructureType = HXStructureType.Vault,
        };
        // These seven keys are the ones needed, with numbers written as text; an empty coordinate
        // and the missing filters give the same trigger as a new one.
        var bare =
            """{"Type":"0","Action":"0","Status":"0","Response":"0","Exit":"0","Dialog":"0","TileCoordinate":{}}""";

        Assert.Equal(trigger, HXTrigger.FromJson(trigger.ToJson()));
        Assert.Equal(
            "Type Action Status Response Exit TileCoordinate Day UnitId Dialog PlayerNumber DefeatCondition "
            + "DialogIndex UnitType StructureType",
            Keys(trigger.ToJson()));
        Assert.Equal(new HXTrigger(), HXTrigger.FromJson(bare));
        // Renaming one key makes it missing, and the reader refuses that instead of using a
        // default.
        Assert.Throws<HXDataException>(() => HXTrigger.FromJson(bare.Replace("Exit", "Other")));
    }

    /// <summary>
    /// A JSON object lists its members in document order, so the joined names show a moved key as
    /// well as a missing one.
    /// </summary>
    static string Keys(string document) =>
        string.Join(' ', JsonNode.Parse(document)!.AsObject().Select(member => member.Key));
}
