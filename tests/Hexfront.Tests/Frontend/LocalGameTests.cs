/*
 * Runs whole local games through the pickers, the battle and the games list, checking what is kept
 * in the data folder and what reaches the match. Most steps go through named buttons, and
 * BattleDriver then wraps the same running game to read the match behind the screen. A choice made
 * in a picker is held in the game's storage until the battle scene is opened, so tests look there
 * as well as at the widgets.
 */
using Hexfront.App;
using Hexfront.Battle;
using Hexfront.Engine.Widgets;
using Hexfront.Frontend.MainMenu;
using Hexfront.Frontend.Maps;
using Hexfront.Frontend.Teams;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Testing;
using Hexfront.Tests.Battle;
using Hexfront.Ui;
using static Hexfront.Model.Pieces.HXPlayerColor;
using static Hexfront.Model.Pieces.HXTeam;

namespace Hexfront.Tests.Frontend;

/// <summary>The pickers and the games list, with no server running.</summary>
public sealed class LocalGameTests
{
    [Fact]
    public void A_new_player_starts_a_game_restarts_the_program_resumes_the_game_and_finishes_it()
    {
        using var folder = new TempDataFolder();
        var machine = new HeadlessOptions { DataFolder = folder.Path };
        // The first program is disposed at the end of this block, before the second one starts on
        // the same folder. Whatever the second one knows must therefore have come from disk.
        using (var first = new BattleDriver(new HeadlessGame(machine)))
        {
            first.App.WaitForScene(SceneNames.CartInstall).PlayIntro().ToLocalMapPicker().PickMap("KnifeFight");
            first.App.Click("Blue/PlayerTypeToggle").Click("PlayButton").WaitForScene(SceneNames.Game);
            new ClickingPlayer(first.WaitUntilIdle()).PlayTurn();
            first.Tap(-1, 0).App.Click("BoxMenuButton").Click("MainMenuButton").WaitForScene(SceneNames.MainMenu);
        }

        using var battle = new BattleDriver(new HeadlessGame(machine));
        var game = battle.App.WaitForScene(SceneNames.MainMenu);
        Assert.Contains("Local Knife Fight", game.Texts);
        Assert.Contains("Knife Fight Day 2", game.Texts);
        game.Click(game.Find<GameButton>()).WaitForScene(SceneNames.Game);
        // Day 2 shows that the turn was saved, and the computer in the second seat shows that the
        // choice made in the team picker was saved with it.
        Assert.Equal((2, HXPlayerType.CPU), (battle.WaitUntilIdle().Game.Day, battle.Game.GamePlayers[1].Type));

        // The player only ends turns from here on, so the computer wins. The loop has no limit of
        // its own and relies on that.
        while (battle.View.IsActiveGame)
        {
            battle.ClickEndTurn().WaitUntilIdle();
        }

        Assert.Equal(HXPlayerGameOutcome.Won, battle.Game.GamePlayers[1].GameOutcome);
        battle.Wait(10).Tap(-1, 0).App.Click("BoxMenuButton").Click("MainMenuButton").WaitForScene(SceneNames.MainMenu);
        // A finished game leaves the list once the player is back on the menu.
        Assert.Empty(game.All<GameButton>());
    }

    /// <summary>
    /// The rows stand for a game file that is missing, one cut off in the middle of its JSON, and a
    /// missing map file under an intact game. The {0} is filled with the id of the game, which is
    /// known only once it has started.
    /// </summary>
    [Theory]
    [InlineData("Games/Local/{0}.hxgame", null)]
    [InlineData("Games/Local/{0}.hxgame", "{\"GameId\":")]
    [InlineData("Maps/Coldsnap.hxmap", null)]
    public void A_game_that_is_gone_or_damaged_gives_an_alert_and_spoils_no_other(string file, string? damage)
    {
        using var game = new HeadlessGame().StartLocalGames("Redwood", "Coldsnap");
        // The game started last is listed first, so index 0 is Coldsnap and the last index is
        // Redwood.
        var spoilt = Listed(0).Entry;
        Assert.Equal(("Local Coldsnap", "Coldsnap Day 1"), (spoilt.Names, spoilt.MapLine));
        var path = Path.Combine(game.DataFolder, file.Replace("{0}", spoilt.Config.GameId));
        File.Delete(path);
        if (damage is not null)
        {
            File.WriteAllText(path, damage);
        }

        game.Click(Listed(0)).WaitUntil(() => game.Alert is not null).WaitForScene(SceneNames.MainMenu);
        Assert.Equal(GameScene.CannotOpenMessage, game.Alert);

        // The neighbour must still open after the failure, which shows that one bad file does not
        // block the list.
        game.Click("SecondaryButton").Click(Listed(^1)).WaitForScene(SceneNames.Game);
        Assert.Equal("Redwood", new BattleDriver(game).Game.TileMap.MapName);

        // Looks the scene up at each call, because a button found earlier may belong to a menu
        // that has since been replaced.
        GameButton Listed(Index index) => game.Find<MainMenuScene>().Games.GameButtons[index];
    }

    [Fact]
    public void One_map_at_a_time_is_shown_large_and_a_change_of_group_forgets_it()
    {
        // The second pick sends Redwood back among the small buttons and takes Token out of them,
        // as the large button now shows it.
        using var game = HeadlessGame.AtMainMenu().ToLocalMapPicker().Click("Redwood").Click("Token");
        Assert.Contains(game.All<MapButton>(), button => button.Name == "Redwood");
        Assert.DoesNotContain(game.All<MapButton>(), button => button.Name == "Token");
        Assert.Contains("TOKEN", game.Find<LargeMapButton>().Descendants().OfType<Label>().Select(l => l.Text));
        Assert.True(game.Storage.GC is { MapId: "Token", PlayerCount: 3, MapCategory: MapCategory.Classic });

        Assert.Contains("MY MAPS", game.Click("LeftCategoryButton").Texts);
        Assert.Contains("OFFICIAL", game.Click("RightCategoryButton").Texts);
        // Going to the other group and back clears the choice, so moving forward is refused
        // although Token had been picked.
        Assert.Equal("Map selection required.", game.Click("ForwardButton").Alert);
        game.Click("SecondaryButton").Click("BackButton").WaitForScene(SceneNames.MainMenu);
    }

    /// <summary>
    /// Armies must be numbered from one without a gap, and there must be at least two: H1 with H2
    /// passes, H1 alone is too few, H1 with H3 skips the second, and H2 to H4 lack the first.
    /// </summary>
    [Theory]
    [InlineData("H1 . H2", true)]
    [InlineData("H1 . .", false)]
    [InlineData("H1 . H3", false)]
    [InlineData("H2 H3 H4", false)]
    public void A_player_s_map_must_have_the_first_armies_to_be_chosen(string board, bool isPlayable)
    {
        using var game = HeadlessGame.AtMainMenu();
        var tiles = new TestBoard(board).Map;
        // The name carries a colour tag to show that it is printed as typed, in capitals like
        // other names, and not applied as a colour.
        var map = new HXMap("<color=#FF0000>Mine", tiles.MapSize.X, tiles.MapSize.Y, tiles.TileSetType, "Me");
        map.CalculateMapStats(tiles);
        // Tiles and map are saved as two records joined by this id, so it is copied before saving.
        tiles.MapId = map.Id!;
        game.Storage.SaveMapToPlayerMaps(map, tiles);

        // Right leads to the player's own maps here just as left does in the test above, because
        // the groups go round in a circle.
        game.ToLocalMapPicker().Click("RightCategoryButton").Click(map.Id!).Wait(1);

        Assert.Contains("<COLOR=#FF0000>MINE", game.Texts);
        Assert.Equal(isPlayable ? null : "Map not playable.", game.Alert);
        Assert.Equal(isPlayable ? map.Id : null, game.Storage.SelectedMap?.Id);
    }

    [Fact]
    public void Four_armies_play_as_two_teams_unless_they_are_switched_to_a_free_for_all()
    {
        // With two teams the order is A, B, B, A, so the side that starts also moves last. In a
        // free-for-all it follows the seats, each with a team of its own.
        Assert.Equal(
            [("Blip", Red, TeamA), ("100", Orange, TeamB), ("Bara", Green, TeamB), ("Wave", Blue, TeamA)],
            TurnOrder(switches: 0, "Red Blue VERSUS Orange Green"));
        Assert.Equal(
            [("Blip", Red, TeamA), ("Wave", Blue, TeamB), ("100", Orange, TeamC), ("Bara", Green, TeamD)],
            TurnOrder(switches: 1, "FFA Red Blue Orange Green"));
        // A second switch must bring back the very same match as none, not merely the same layout.
        Assert.Equal(TurnOrder(0, "Red Blue VERSUS Orange Green"), TurnOrder(2, "Red Blue VERSUS Orange Green"));

        static (string, HXPlayerColor, HXTeam)[] TurnOrder(int switches, string layout)
        {
            // Each call starts a fresh game, so the switches are counted from the default mode.
            using var game = HeadlessGame.At(SceneNames.TeamPicker, mapId: "RingRoad");
            for (var i = 0; i < switches; i++)
            {
                game.Click("TeamModeToggle");
            }

            Assert.Equal(layout, game.Find<Lineup>().Describe());

            game.Click("PlayButton").WaitForScene(SceneNames.Game);
            return [.. new BattleDriver(game).Game.GamePlayers.Select(p => (p.Name, p.Color, p.Team))];
        }
    }

    [Fact]
    public void The_rules_and_the_computer_s_seats_reach_the_match()
    {
        using var game = HeadlessGame.At(SceneNames.TeamPicker, mapId: "Token");
        // Three seats cannot be split into even teams, so the switch for the team mode is not
        // shown.
        Assert.Equal(("FFA Red Blue Orange", false), (game.Find<Lineup>().Describe(), game.IsShown("TeamModeToggle")));

        // Each switch flips its default: fog goes on and powers go off. Orange is clicked once and
        // becomes a computer, while Blue is clicked twice and ends as a person again.
        game.Click("FogOfWarToggle").Click("PowersToggle").Click("Orange/PlayerTypeToggle");
        game.Click("Blue/PlayerTypeToggle").Click("Blue/PlayerTypeToggle");
        Assert.Equal(
            ["Icon_Player", "Icon_Player", "Icon_Computer"],
            game.All<Button>().Where(key => key.Name == "PlayerTypeToggle").Select(key => key.Icon.SpriteName));
        game.Click("PlayButton").WaitForScene(SceneNames.Game);

        var match = new BattleDriver(game).Game;
        Assert.Equal((true, false), (match.FogOfWar, match.Powers));
        Assert.Equal(Orange, Assert.Single(match.GamePlayers, player => player.Type == HXPlayerType.CPU).Color);
    }
}
