/*
 * Checks the texts, colour and group that GameEntry.Of derives from an online match for the list
 * of games. Summary builds a running match with the given players, and EntryOf turns it into the
 * entry as seen by the player with id Me at a fixed time. Tests alter the summary between the two
 * calls when they need another state or game type.
 */
using Hexfront.Backend.Contract;
using Hexfront.Frontend.MainMenu;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Online.Service;

namespace Hexfront.Tests.Frontend;

public sealed class GameEntryTests
{
    /// <summary>
    /// A fixed time, so that the ages in the expected texts do not depend on the clock.
    /// </summary>
    static readonly DateTimeOffset Now = DateTimeOffset.UnixEpoch.AddYears(60);

    /// <summary>
    /// Ages are cut down to whole units: 0.9 minutes gives 0, and 61 minutes gives 1 hour. A time
    /// in the future, -5, counts as 0, and 3000 minutes stay 50 hours, as there is no step to days.
    /// One takes the singular.
    /// </summary>
    [Theory]
    [InlineData(MatchStatus.Pending, "Me", 0.9, "Your Turn 0 minutes ago", GameGroup.YourTurn)]
    [InlineData(MatchStatus.Pending, "Ann", 1, "Their Turn 1 minute ago", GameGroup.Other)]
    [InlineData(MatchStatus.Pending, "Ann", -5, "Their Turn 0 minutes ago", GameGroup.Other)]
    [InlineData(MatchStatus.Matching, "", 59, "Matching 59 minutes ago", GameGroup.Matching)]
    [InlineData(MatchStatus.Complete, "", 61, "Game Over 1 hour ago", GameGroup.Other)]
    [InlineData(MatchStatus.Complete, "", 3000, "Game Over 50 hours ago", GameGroup.Other)]
    public void The_turn_line_says_where_a_match_stands_and_since_when(
        MatchStatus status, string mover, double minutes, string line, GameGroup group)
    {
        var entry = EntryOf(Summary("Ann", "Me"), mover, status, minutes);

        Assert.Equal((line, group), (entry.Turn, entry.Group));
        // While players are still being sought the entry is neutral; otherwise it has the colour
        // of Me, who sits in the second slot.
        Assert.Equal(status == MatchStatus.Matching ? HXPlayerColor.Neutral : HXPlayerColor.Blue, entry.Color);
    }

    [Fact]
    public void The_players_line_names_the_others_and_stars_the_mover_only_among_several()
    {
        // With a single opponent there is no star even when it is that player's turn. The names
        // end in a space, which belongs to the expected text.
        Assert.Equal("Ann ", EntryOf(Summary("Ann", "Me"), mover: "Ann").Names);
        Assert.Equal("Ann Bob* ", EntryOf(Summary("Ann", "Me", "Bob"), mover: "Bob").Names);

        // Reopens the third slot, so its name must give way to the waiting text.
        var waiting = Summary("Ann", "Me", "Nobody");
        (waiting.State, waiting.PlayerConfigs[2].Status) = (HXGameConfigState.NotConfigured, HXPlayerConfigStatus.Open);
        Assert.Equal("Ann Matching...", EntryOf(waiting, mover: "").Names);
    }

    [Fact]
    public void A_tag_match_ends_its_map_line_with_the_tag_in_the_player_s_colour()
    {
        var summary = Summary("Ann", "Me");
        (summary.GameType, summary.AutoMatchType) = (HXGameType.AutoMatch, HXAutoMatchType.OneVersusOne);

        // The line is made of map name, day and tag, and the colour markup encloses the tag alone.
        Assert.Equal("Ridge Day 7 <color=#26AAFF>#1v1 </color>", EntryOf(summary, mover: "Me").MapLine);
    }

    static HXGameConfig Summary(params string[] players)
    {
        var config = new HXGameConfig
        {
            State = HXGameConfigState.InProgress,
            MapName = "Ridge",
            Day = 7,
            PlayerCount = players.Length,
        };
        // Comes after PlayerCount has been set, as the loop below needs a slot for each player;
        // Zip would silently drop names without one.
        config.CreatePlayerConfigSlots();
        foreach (var (slot, name) in config.PlayerConfigs.Zip(players))
        {
            (slot.PlayerId, slot.Name, slot.Status) = (name, name, HXPlayerConfigStatus.Filled);
        }

        return config;
    }

    /// <summary>
    /// The age is subtracted from Now, so negative minutes put the match in the future. The mover
    /// is compared by id, which Summary makes equal to the name.
    /// </summary>
    static GameEntry EntryOf(
        HXGameConfig summary, string mover, MatchStatus status = MatchStatus.Pending, double minutes = 0) =>
        GameEntry.Of(
            new OnlineMatch(new("Ann", "1"), 1, status, mover, summary, null, Now.AddMinutes(-minutes)), "Me", Now);
}
