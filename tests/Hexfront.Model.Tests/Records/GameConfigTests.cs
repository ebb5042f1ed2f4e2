/*
 * Checks how a game's configuration is written, read, filled with players and reset. Slots have to
 * be created before anyone can join them, and the tests of teams and reset then look at what later
 * calls make of those slots. The summary is compared as exact text, so the order of keys and the
 * defaults of a new configuration are fixed here as well.
 */
namespace Hexfront.Model.Tests.Records;

public class GameConfigTests
{
    [Fact]
    public void The_summary_has_its_exact_form_and_reads_back()
    {
        var config = new HXGameConfig { PlayerCount = 1 };
        config.CreatePlayerConfigSlots();

        // The text is wrapped only for reading; the line breaks are taken out because the summary
        // is a single line.
        var expected = """
            {"State":0,"NewGame":true,"GameId":"default","OwnerId":"default","MapId":"Map-bxmJfduu",
            "MapName":"Map-lGfuwC42","MapCategory":1,"PlayMode":0,"GameType":0,"PlayerCount":1,"PlayerConfigs":[
            {"Number":1,"Team":0,"Money":0,"Power":0,"Name":null,"Color":1,"PlayerId":"0","LastEventIdViewed":0,
            "LastTurnSaveViewed":0,"PlayerType":0,"Status":0,"GameOutcome":0}],"Day":0,"LastModified":0,
            "AutoMatchType":8,"FogOfWar":true,"Powers":true,"UndoMove":true,"TurnMode":0,"MissionCategory":0,
            "SteamSession":null}
            """.Replace("\n", "");
        Assert.Equal(expected, config.GetInitialMatchSummaryJson());
        // Reading the text and writing it again must change nothing, which would show a key that
        // is written but not read.
        Assert.Equal(expected, JsonMapper.FromJson<HXGameConfig>(expected).GetInitialMatchSummaryJson());
    }

    /// <summary>
    /// The unknown key holds an array, so the reader has to skip a whole nested value and not just
    /// one token.
    /// </summary>
    [Fact]
    public void A_missing_key_keeps_its_default_and_an_unknown_one_is_skipped() => Assert.True(
        JsonMapper.FromJson<HXGameConfig>("""{"Day":4,"Weather":[1]}""") is { Day: 4, UndoMove: true, PlayerCount: 2 });

    /// <summary>
    /// Refusal happens while reading: for a missing document, for an enumeration value that is
    /// unknown or given as text, and for null in place of an id or a slot.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"GameType":4}""")]
    [InlineData("""{"GameType":"Custom"}""")]
    [InlineData("""{"MapId":null}""")]
    [InlineData("""{"PlayerConfigs":[null]}""")]
    public void A_summary_that_would_fail_later_is_refused(string text) =>
        Assert.Throws<HXDataException>(() => JsonMapper.FromJson<HXGameConfig>(text));

    [Fact]
    public void Only_filled_slots_count_and_are_invited()
    {
        var config = new HXGameConfig { PlayerCount = 3 };
        config.CreatePlayerConfigSlots();
        // Slots 1 and 3 are taken and slot 2 stays empty, so the game is not valid yet and the gap
        // must not appear among the invited.
        config.JoinPlayerConfigSlot("ann", HXTeam.TeamA, 1, "Ann", HXPlayerColor.Red, HXPlayerType.Online);
        config.JoinPlayerConfigSlot("bo", HXTeam.TeamB, 3, "Bo", HXPlayerColor.Orange, HXPlayerType.Online);

        Assert.False(config.IsValidGame());
        Assert.Equal("""[{"platform":"BC","id":"ann"},{"platform":"BC","id":"bo"}]""", config.GetInvitedPlayersJson());
    }

    /// <summary>
    /// Two against two seats 1 and 4 against 2 and 3, and the colours change with it: seat 2 turns
    /// from Blue to Orange. With three players no such pairing exists, so each gets a team of its
    /// own, as in a brawl.
    /// </summary>
    [Theory]
    [InlineData(4, HXAutoMatchType.TwoVersusTwo, "1 Red TeamA, 2 Orange TeamB, 3 Green TeamB, 4 Blue TeamA")]
    [InlineData(4, HXAutoMatchType.Brawl, "1 Red TeamA, 2 Blue TeamB, 3 Orange TeamC, 4 Green TeamD")]
    [InlineData(3, HXAutoMatchType.TwoVersusTwo, "1 Red TeamA, 2 Blue TeamB, 3 Orange TeamC")]
    public void Four_slots_can_be_paired_into_teams(int players, HXAutoMatchType type, string seats)
    {
        var config = TestMatch.FreeForAll(players);
        config.ChangeMatchType(type);

        Assert.Equal(seats, string.Join(", ", config.PlayerConfigs.Select(at => $"{at.Number} {at.Color} {at.Team}")));
    }

    [Fact]
    public void A_missions_options_do_not_outlive_a_reset()
    {
        var config = new HXGameConfig { GameType = HXGameType.Mission, UndoMove = false, Powers = false };
        config.CreateDefaultHumanVersusCPUGame(HXPlayerColor.Green);
        config.Reset();

        // A reset is not the same as a new configuration: fog is off here, while a new one has it
        // on.
        Assert.True(config is { UndoMove: true, Powers: true, FogOfWar: false, GameType: HXGameType.Custom });
        Assert.Empty(config.PlayerConfigs);
    }
}
