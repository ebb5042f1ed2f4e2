/*
 * Takes the online map picker and team picker from the first list of maps to a match or a
 * matchmaking request. Bob publishes maps on the test server and Ann chooses among them, with her
 * seats and maps read back through Listed and Seats. The map groups load from the server, so a
 * step that changes group or filter is followed by a wait for the maps, except where a reply is
 * held on purpose. Tests count requests where sending one too many would be a fault.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Frontend.Maps;
using Hexfront.Frontend.Teams;
using Hexfront.Model.Board;
using Hexfront.Model.Records;
using Hexfront.Storage;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.Frontend;

public sealed class OnlinePickerTests : OnlineMenuTest
{
    const string MapsRequest = nameof(Scripts.GetPlayerMaps);

    /// <summary>
    /// Reads the buttons on screen at each use, so the same name gives a new answer after a change
    /// of group.
    /// </summary>
    IEnumerable<HXMap> Listed => Game.All<MapButton>().Select(button => button.Map);

    IEnumerable<string> Seats => Game.All<GamePlayerButton>().Select(seat => seat.Title);

    [Fact]
    public void Published_maps_are_filtered_by_players_and_searched_by_name()
    {
        Publish("Twin Peaks");
        Publish("Four Winds", "H1 H2 H3 H4");
        Game.ToOnlineMapPicker().NextMapGroup().NextMapGroup();
        Assert.Equal(["Four Winds", "Twin Peaks"], Listed.Select(map => map.Name).Order());

        // Twin Peaks has two seats and drops out, which leaves the map with four.
        Game.Click("FFAToggle").WaitForMaps();
        Assert.Equal("Four Winds", Assert.Single(Listed).Name);

        var sent = Count(MapsRequest);
        // Two letters are refused without asking the server. Only the search with three is sent,
        // so the count rises by exactly one.
        Assert.Contains("3 characters required.", Game.Type("SearchText", "Tw").Click("SearchButton").Texts);
        Game.Type("SearchText", "Twi").Click("SearchButton").WaitForMaps();
        Assert.Equal(("Twin Peaks", sent + 1), (Assert.Single(Listed).Name, Count(MapsRequest)));

        // An empty result and a failed request have messages of their own, so a failure cannot
        // pass for a search without hits.
        Assert.Contains("No maps found.", Game.Type("SearchText", "zzz").Click("SearchButton").WaitForMaps().Texts);
        FailNext(MapsRequest);
        Assert.Contains("The maps could not be loaded.", Game.Click("OneVersusOneToggle").WaitForMaps().Texts);
    }

    [Fact]
    public void A_late_list_stays_out_of_the_next_group_and_a_choice_narrows_no_list()
    {
        var featured = Game.ToOnlineMapPicker().All<MapButton>().Count();
        // Guards the test itself: if the featured maps had one size only, a list narrowed by the
        // chosen map would look the same as a full one.
        Assert.True(Listed.DistinctBy(map => map.Players).Count() > 1);
        Game.NextMapGroup().Click("Token").Click("LeftCategoryButton").WaitForMaps();
        Assert.Equal(featured, Listed.Count());

        Game.NextMapGroup();
        // Holds the reply for one group, moves on to the next, and then lets it go. The late maps
        // must not replace those of the group now shown.
        var release = Hold(MapsRequest, () => Game.Click("LeftCategoryButton"));
        Game.NextMapGroup();
        release();
        Settle();
        Settle();

        // The official group lists its maps in the reverse order of the dictionary's keys.
        Assert.Equal(HXManager.GetOfficialMaps().Keys.Reverse(), Listed.Select(map => map.Id));
    }

    [Fact]
    public void A_star_that_fails_goes_back_and_one_that_succeeds_lists_the_map_among_the_favourites()
    {
        var button = Game.ToOnlineMapPicker().All<MapButton>().First();
        var star = button.FavoriteToggle;

        FailNext(nameof(Scripts.AddMapToList));
        // The star is disabled while its request is under way, so being enabled again marks the
        // reply. After the failure it must be off once more.
        Game.Click(star).WaitInRealTime(() => star.Enabled);
        Assert.False(star.IsOn);
        Game.Click(star).WaitInRealTime(() => star.Enabled).Click("LeftCategoryButton").WaitForMaps();

        // The favourites group holds just this one map, and the star on its new button is already
        // lit.
        Assert.Equal((button.Map.Id, true), (Assert.Single(Listed).Id, Game.Find<FavoriteToggle>().IsOn));
    }

    [Fact]
    public void A_custom_game_on_a_published_map_needs_every_seat_and_the_map_itself()
    {
        var map = Publish("Twin Peaks");
        // The first seat that Ann adds is given to herself without a list of friends, which leaves
        // Red open.
        Game.ToOnlineMapPicker().NextMapGroup().NextMapGroup().PickMap(map.Id!).Click("Blue/AddButton");
        Assert.Equal(["Open", "Ann"], Seats);
        // Online seats show the kind of player but do not let it be changed, so no computer can
        // fill a gap.
        Assert.All(Game.All<GamePlayerButton>(), seat =>
        {
            var type = Game.Find<Button>($"{seat.Name}/PlayerTypeToggle");
            Assert.Equal((true, false, "Icon_Player"), (type.IsOnScreen, type.Enabled, type.Icon.SpriteName));
        });
        Assert.Equal("Not enough players.", Game.Click("PlayButton").Alert);

        Game.Click("SecondaryButton").Click("Red/AddButton");
        Game.WaitInRealTime(() => Game.IsShown("Bob")).Click("Bob");
        // The seats are full by now, so play goes on to fetch the map, and it is this request that
        // fails.
        FailNext(nameof(Scripts.LoadMap));
        Game.Click("PlayButton");
        Assert.StartsWith("The map could not be loaded.", WaitForAlert());

        // The config has had both players by now, and must not pass for full.
        Game.Click("SecondaryButton").Click("Blue/ClearButton");
        Assert.Equal("Not enough players.", Game.Click("PlayButton").Alert);
        Game.Click("SecondaryButton").Click("Blue/AddButton").Click("PlayButton");

        Game.AwaitScene(SceneNames.Game);
        var config = Game.Storage.GC;
        // The match refers to the published map by the id of its tiles, not by the id that the
        // picker uses for its buttons.
        Assert.Equal((map.TileMapId, MapCategory.Community), (config.MapId, config.MapCategory));
        Assert.Equal([Bob.Id, Ann.Id], config.PlayerConfigs.Select(slot => slot.PlayerId));
    }

    [Fact]
    public void The_player_takes_one_seat_and_a_friend_seated_again_moves_there()
    {
        var map = Publish("Three Ways", "H1 H2 H3");
        Game.ToOnlineMapPicker().NextMapGroup().NextMapGroup().PickMap(map.Id!).Click("Red/AddButton");
        // Ann already has a seat, so adding to another one opens the list of friends. Choosing Bob
        // a second time moves him to Orange and leaves Blue open.
        Game.Click("Blue/AddButton").WaitInRealTime(() => Game.IsShown("Bob")).Click("Bob");
        Game.Click("Orange/AddButton").WaitInRealTime(() => Game.IsShown("Bob")).Click("Bob");

        Assert.Equal(["Ann", "Open", "Bob"], Seats);
    }

    [Fact]
    public void A_tag_offers_only_maps_of_its_size_and_is_left_only_once_the_request_is_filed()
    {
        // This tag has a single group of maps, so the arrows between groups are hidden and one
        // request is enough.
        Game.ToTagMapPicker(HXAutoMatchType.Brawl, 2);
        Assert.Equal((true, false), (Game.Texts.Contains("#Brawl"), Game.IsShown("RightCategoryButton")));
        Assert.Equal(1, Count(nameof(Scripts.GetAutoMatchMaps)));

        Game.ToTagMapPicker(HXAutoMatchType.FFA, 4);
        // Both groups of this tag must be limited to maps for four, so the check is repeated after
        // changing group.
        Assert.Equal([4], Listed.Select(map => map.Players).Distinct());
        Game.NextMapGroup();
        Assert.Equal([4], Listed.Select(map => map.Players).Distinct());

        Game.PickMap("RingRoad");
        // Opponents are not known yet, so each seat reads the same and no switch can be changed.
        Assert.Equal(["Matching..."], Seats.Distinct());
        Assert.Equal("FFA Red Blue Orange Green", Game.Find<Lineup>().Describe());
        Assert.DoesNotContain(Game.All<Toggle>(), toggle => toggle.Enabled);
        FailNext(nameof(Scripts.RequestAutoMatch));
        Game.Click("PlayButton");
        Assert.StartsWith("Matchmaking could not be started.", WaitForAlert());

        // The failed request leaves the player on this screen, so a second click can file it. Only
        // then does the menu return, with the request listed as matching.
        Game.Click("SecondaryButton").Click("PlayButton");
        Game.AwaitScene(SceneNames.MainMenu).WaitForGames();
        Assert.Equal(MatchStatus.Matching, Assert.Single(Games.GameButtons).Entry.Match?.Status);
    }
}
