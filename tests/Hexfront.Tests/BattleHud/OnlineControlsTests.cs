/*
 * Plays one online turn against a test server that can be stopped and started. Ann's turn is
 * played beforehand without a screen, then Bob opens the match in the game, skips the replay and
 * ends his own turn while the server is down. The save mark and its note have to tell first that
 * the turn is kept and then that it was sent.
 */
using Hexfront.Battle.Contracts;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.BattleHud;

public sealed class OnlineControlsTests
{
    [Fact]
    public void A_replay_can_be_cut_short_and_the_turn_that_follows_shows_how_its_saving_goes()
    {
        using var server = new TestServer();
        var players = Blocking.On(() => server.RegisterFriendsAsync("Ann", "Bob"));
        var match = Blocking.On(async () =>
        {
            var key = await players[0].InviteAsync(await players[0].PublishAsync("rH1 r . . . . bH2"), players);
            // These moves give Bob something to replay; without them the replay question would
            // have nothing to show.
            await players[0].PlayTurnAsync(key, turn => turn.Move((1, 0), (3, 0)).Move((0, 0), (2, 0)));
            return key;
        });
        using var battle = HeadlessGame.AtMainMenu(server.ForGame()).SignIn(players[1]).OpenMatch(match);
        string? Mark() => battle.App.Find<Icon>("SaveMark").SpriteName;
        // Gives an empty text while the note is hidden, so a stale note cannot pass for a visible
        // one.
        string Note() => battle.Shows("SaveNote") ? battle.App.Find<Hexfront.Engine.Widgets.Label>("SaveNote").Text : "";

        battle.Wait(1).Click("ReplayAlert/RightButton");
        Assert.Equal(HXGameViewMode.Replay, battle.View.ViewMode);
        battle.Click("SkipReplayButton").WaitUntilIdle();
        Assert.True(battle.View.AcceptsCommands && !battle.Shows("SkipReplayButton"));

        battle.AwaitSaved().OpenMenu((5, 0));
        // Stopped after the earlier save is through and before the turn is ended, so that the
        // ending itself meets the silence.
        server.Stop();
        battle.Click("BoxMenuButton").Await(() => Mark() == "Save_Error");
        Assert.Equal("Turn kept. It will be sent when the server answers.", Note());
        server.Start();
        battle.Await(() => Mark() == "Save_Check");
        Assert.Equal("Turn sent.", Note());

        Assert.Equal(HXBoxMenuState.EndingTurn, battle.View.State.BoxMenu.Value);
        Assert.True(battle.Click("OptionsButton").App.Find<Button>("QuitMatchButton").Enabled);
    }
}
