/*
 * Checks the built-in missions against each other and against the dialogue script, without playing
 * them. The tests cover which missions a new data folder offers, how maps and tile sets are shared
 * out, where each conversation is started, and what stands on the tiles it points at.
 * Conversations and Describe turn triggers and tiles into values that can be compared as plain
 * lists. A change to a map, a trigger or the script may therefore call for a change to Subjects.
 */
using Hexfront.Dialogue.Script;
using Hexfront.Frontend.Campaign;
using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Maps;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using Hexfront.Testing.Missions;
using static Hexfront.Model.Events.DialogEntry;

namespace Hexfront.Tests.Missions;

public class MissionContentTests
{
    /// <summary>What each conversation says that it points at, tile by tile.</summary>
    static readonly Dictionary<DialogEntry, string> Subjects = new()
    {
        [Line0] = "our LightInfantry",
        [Line4] = "their HQ, Bridge",
        [Line11] = "City, City, our HQ",
        [Line14] = "their HQ, Road, their Gunner",
        [Line16] = "Factory",
        [Line19] = "Mountain",
        [Line23] = "our LightMech",
        [Line25] = "our HeavyInfantry",
        [Line26] = "Bridge",
        [Line29] = "our HQ",
        [Line30] = "their HQ, their Factory",
        [Line31] = "Road",
        [Line32] = "our Airport",
        [Line36] = "Road",
        [Line38] = "Factory",
        [Line39] = "our LightMech on our Factory",
        [Line41] = "City",
        [Line52] = "our Artillery, Bridge",
        [Line53] = "Bridge",
        [Line59] = "their HQ",
        [Line62] = "their HQ, their Gunner",
        [Line64] = "Airport",
        [Line66] = "our APC, their HQ",
        [Line71] = "City",
        [Line75] = "our HQ, BatteryFull, BatteryFull",
        [Line78] = "Vault, their HQ",
        [Line112] = "our LightMech on our Factory",
    };

    static IEnumerable<HXMission> Campaign => BuiltInMissions.Of(MissionCategory.Campaign);

    /// <summary>
    /// Groups are numbered on from one category to the next. Puzzles start at 8 and have two
    /// groups, so their ids run from Puzzle-8-1 to Puzzle-9-4, eight in all.
    /// </summary>
    [Theory]
    [InlineData(MissionCategory.Campaign, 1, 5)]
    [InlineData(MissionCategory.Skirmish, 6, 2)]
    [InlineData(MissionCategory.Puzzle, 8, 2)]
    public void A_fresh_data_folder_offers_missions_in_fours(MissionCategory category, int first, int groups)
    {
        using var folder = new TempDataFolder();
        var storage = folder.Start();
        var missions = storage.GetMissionsForCategory(category);

        // The sequences are compared in order, so the storage has to return the missions sorted by
        // sector and then by number.
        Assert.Equal(
            from sector in Enumerable.Range(first, groups)
            from number in Enumerable.Range(1, 4)
            select $"{category}-{sector}-{number}",
            missions.Select(mission => mission.GetMissionId()));
        Assert.All(missions, mission =>
        {
            // The load below is given null instead of a mission, so the map it returns depends on
            // this preparation coming first.
            storage.PrepareMission(mission);
            Assert.Equal(mission.MissionName, storage.LoadMapFromGameConfig(null).MapName);
            // In a new folder the first campaign mission alone is unlocked; skirmishes and puzzles
            // start locked as well.
            Assert.Equal(mission.GetMissionId() == "Campaign-1-1", mission.Unlocked);
            Assert.Equal(category == MissionCategory.Campaign, storage.DoesTriggerFileExist(mission));
        });
    }

    [Fact]
    public void Each_map_serves_one_mission_and_looks_like_its_sector()
    {
        var used = BuiltInMissions.All.Select(mission => mission.MapId);

        // Both sides are lists and not sets, so a map used by two missions fails just as an unused
        // one does. Ids has to be in ordinal order for this to hold.
        Assert.Equal(BuiltInMaps.Missions.Ids, used.Order(StringComparer.Ordinal));
        // MissionGroup counts from 1 and the plan from 0, so group 1 finds its tile set at index
        // 0.
        Assert.All(Campaign, mission => Assert.Equal(
            SectorPlan.All[mission.MissionGroup - 1].TileSet, BuiltInMaps.Missions.Record(mission.MapId!).TileSetType));
    }

    [Fact]
    public void Every_conversation_is_started_in_exactly_one_place()
    {
        // A conversation can start from a trigger, after a mission or as the introduction, which
        // is added once. None marks a mission with nothing to tell afterwards and is dropped.
        var started = Campaign.SelectMany(mission => Conversations(mission).Append(CampaignStory.After(mission)))
            .Append(CampaignStory.Introduction)
            .Where(entry => entry != None);

        // Sorting keeps duplicates, so an entry started twice shows up here as well as one that is
        // never started.
        Assert.Equal(DialogScript.Campaign.Entries.Order(), started.Order());
    }

    [Fact]
    public void Each_tile_that_is_pointed_at_holds_what_is_being_talked_about()
    {
        // Tiles are described as they are when the match starts, before anything has moved. A line
        // with the default coordinate points at nothing and is passed over. The tiles of one
        // conversation stay in the order of its lines, which gives Line11 its "City, City, our
        // HQ".
        var pointedAt =
            from mission in Campaign
            let game = mission.StartMatch().Game
            from entry in Conversations(mission)
            from line in DialogScript.Campaign.LinesOf(entry)
            where line.TileCoordinate != default
            group Describe(game, line.TileCoordinate) by entry;

        // The whole tables are compared, so a conversation that begins to point at a tile needs an
        // entry in Subjects, and one that stops must lose it.
        Assert.Equal(Subjects, pointedAt.ToDictionary(tiles => tiles.Key, tiles => string.Join(", ", tiles)));
    }

    static IEnumerable<DialogEntry> Conversations(HXMission mission) => mission.ReadTriggers()
        .Where(trigger => trigger.Response == HXTriggerResponse.Dialog)
        .Select(trigger => trigger.Dialog);

    /// <summary>
    /// Names the unit and the structure on a tile, and falls back on the terrain only if there is
    /// neither. A LightMech of the hero on his own Factory gives "our LightMech on our Factory",
    /// and an empty road gives "Road".
    /// </summary>
    static string Describe(HXGame game, HXTileCoordinate tile)
    {
        var unit = game.GetUnitAtTile(tile) is { } standing ? $"{Whose(standing)}{standing.UnitType}" : null;
        var structure = game.GetStructureAtTile(tile) is { } built ? $"{Whose(built)}{built.StructureType}" : null;
        return unit is not null && structure is not null
            ? $"{unit} on {structure}"
            : unit ?? structure ?? $"{game.TileMap[tile].TerrainType}";

        // Neutral pieces get no prefix, so a plain "City" belongs to nobody. Any player besides
        // the hero and the neutral one counts as "their".
        string Whose(HXMapObject piece) =>
            piece.Player == game.Hero ? "our " : piece.Player == game.NeutralPlayer ? "" : "their ";
    }
}
