/*
 * Follows an invitation from the games list into the team picker, and from there into the match or
 * back to the main menu. Ann is the guest at the screen, while Bob creates the invitations through
 * the server. Open reloads the menu first, because the list was last loaded before the invitation
 * existed. Failures and delays are set up by request name ahead of the step that sends the
 * request.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Frontend.Teams;
using Hexfront.Model.Records;
using Hexfront.Storage;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.Frontend;

public sealed class InvitationTests : OnlineMenuTest
{
    [Theory]
    [InlineData(HXAutoMatchType.FFA, "FFA Red Blue Orange Green")]
    [InlineData(HXAutoMatchType.TwoVersusTwo, "Red Blue VERSUS Orange Green")]
    public void An_invitation_shows_its_own_teams_and_opens_its_match(HXAutoMatchType teams, string layout)
    {
        var key = Blocking.On(async () =>
        {
            // Four seats need two more accounts besides Ann and Bob. The order of the seats in the
            // invitation is the order in which their names are expected on screen.
            var (cat, dan) = (await Server.RegisterAsync("Cat"), await Server.RegisterAsync("Dan"));
            await Bob.BefriendAsync(cat);
            await Bob.BefriendAsync(dan);
            return await Bob.InviteAsync(
                HXManager.GetOfficialMap("RingRoad"), [Ann, Bob, cat, dan], config => config.ChangeMatchType(teams));
        });

        Open(key);

        Assert.Contains("GAME INVITE", Game.Texts);
        Assert.Equal(layout, Game.Find<Lineup>().Describe());
        Assert.Equal(["Ann", "Bob", "Cat", "Dan"], Game.All<GamePlayerButton>().Select(seat => seat.Title));
        // The teams were settled by the one who invited, so the guest gets no switch that can be
        // changed.
        Assert.DoesNotContain(Game.All<Toggle>(), toggle => toggle.Enabled);

        Game.Click("PlayButton");
        Game.AwaitScene(SceneNames.Game);
        Assert.Equal(key, Online.CurrentMatch);
    }

    [Fact]
    public void An_invitation_can_be_declined_before_its_map_has_arrived()
    {
        var key = Invite(Bob, Publish("Twin Peaks"), Ann, Bob);
        // The action that Hold returns is dropped, so the map's reply stays held while the player
        // declines.
        Hold(nameof(Scripts.GetMap), () => Open(key));

        Assert.Equal("Are you sure you want decline the game?", Game.Click("BackButton").Alert);
        Game.Click("PrimaryButton");

        Game.AwaitScene(SceneNames.MainMenu).WaitForGames();
        // Entries without a match give null here, which differs from Pending, so local games would
        // not fail the check.
        Assert.DoesNotContain(Games.GameButtons, button => button.Entry.Match?.Status == MatchStatus.Pending);
    }

    /// <summary>
    /// The clicks are what it takes to send the request: the map is fetched without a click, the
    /// match is loaded by playing, and the answer to the invitation goes out when declining is
    /// confirmed.
    /// </summary>
    [Theory]
    [InlineData(nameof(Scripts.GetMap))]
    [InlineData(nameof(Scripts.LoadMatch), "PlayButton")]
    [InlineData(nameof(Scripts.GameInviteResponse), "BackButton", "PrimaryButton")]
    public void Whatever_fails_is_told_and_leads_back_to_the_main_menu(string request, params string[] clicks)
    {
        var key = Invite(Bob, Publish("Twin Peaks"), Ann, Bob);
        FailNext(request);

        Revisit().Click(key.MatchId).WaitUntil(() => Game.SceneName == SceneNames.TeamPicker);
        foreach (var name in clicks)
        {
            // The lineup has to be there before a button is clicked, and it waits on a reply from
            // the server, hence real time.
            Game.WaitInRealTime(() => Game.All<Lineup>().Any()).Click(name);
        }

        Assert.Contains("could not be", Game.AwaitScene(SceneNames.MainMenu).Alert);
    }

    [Fact]
    public void A_map_that_this_build_does_not_know_leads_back_too()
    {
        // Writes the config straight to storage, since no invitation made here could name a map
        // that is unknown to this build.
        Game.Storage.GC = new HXGameConfig { MapId = "FromTheFuture", MapCategory = Model.Board.MapCategory.Classic };
        Game.App.LoadScene(SceneNames.TeamPicker, SceneMode.TeamPickerInvite);

        Assert.Equal("The map of this game could not be loaded.", WaitForAlert());
        Game.AwaitScene(SceneNames.MainMenu);
    }

    void Open(MatchKey key) => Revisit().Click(key.MatchId).WaitForScene(SceneNames.TeamPicker);
}
