/*
 * Checks how a client gets into its account, stays there and leaves it, and when online play is
 * refused. LaterRun starts another client on the same data folder, so what one run has stored is
 * there for the next. The probe holds or replaces replies, which lets the tests look at the states
 * in between and at answers that come out of order. LoginState and CheckOnlineAccess show the
 * outcome.
 */
using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;
using Hexfront.Engine.Scenes;
using Hexfront.Online.Service;
using Hexfront.Testing;

namespace Hexfront.Tests.Online;

public sealed class SignInTests : OnlineTest
{
    [Fact]
    public void A_later_run_signs_in_silently_until_the_player_signs_out()
    {
        // CheckOnlineAccess does more than answer: its refusal also raises the alert that is read
        // next.
        Assert.Equal((LoginState.Unauthenticated, false), (Online.LoginState, Online.CheckOnlineAccess()));
        Assert.Equal(["Account required for multiplayer!"], Alerts);
        Game.SignIn(Ann);

        var release = Server.Probe.HoldNext("resume");
        using var second = LaterRun();
        // The later run already signs in by itself, so this is a second call during the attempt.
        // The count of one "resume" below shows that it sends nothing more.
        second.Online.Authenticate();
        // The profile id is known while the reply is still held, so it comes from what the first
        // run stored.
        Assert.Equal((LoginState.Attempting, Ann.Id), (second.Online.LoginState, second.Online.ProfileId));
        release();
        second.WaitInRealTime(() => second.Online.PlayerName == "Ann");
        Assert.Equal((1, true), (Count("resume"), second.Online.CheckOnlineAccess()));

        second.Online.Logout(second.Online.SetLoggedOutState);
        second.WaitInRealTime(() => second.Online.LoginState == LoginState.LoggedOut);
        Assert.Equal(RealtimeStatus.Disconnected, second.Online.GetRealtimeStatus());
        // Starts as Unauthenticated and not as Attempting: signing out has removed what a silent
        // sign-in needs.
        using var third = LaterRun();
        Assert.Equal(LoginState.Unauthenticated, third.Online.LoginState);

        // The first run still holds the token that has now been revoked.
        Game.WaitInRealTime(() => Online is { LoginState: LoginState.LoggedOut, IsAuthenticated: false });
    }

    [Fact]
    public void The_late_answer_to_a_sign_out_does_not_undo_the_next_sign_in()
    {
        Game.SignIn(Ann);
        var release = Server.Probe.HoldNext("end");
        Online.Logout(Online.SetLoggedOutState);
        // Waits until the sign-out has reached the server, so that its answer is truly outstanding
        // when Bob signs in.
        Game.WaitInRealTime(() => Count("end") == 1).SignIn(Bob);

        release();
        // Two round trips give the late answer time to do harm, and they need Bob's session to be
        // working.
        Game.Await<IReadOnlyList<OnlineMatch>>(listed => Online.GetPlayerMatches(listed, null));
        Game.Await<IReadOnlyList<OnlineMatch>>(listed => Online.GetPlayerMatches(listed, null));

        Assert.Equal((LoginState.LoggedIn, RealtimeStatus.Connected), (Online.LoginState, Online.GetRealtimeStatus()));
    }

    [Fact]
    public void With_the_server_away_the_sign_in_fails_and_is_tried_again_on_return_from_the_background()
    {
        Game.SignIn(Ann);
        Server.Stop();
        using var later = LaterRun();
        later.WaitInRealTime(() => later.Online.LoginState == LoginState.Failed);
        Assert.False(later.Online.IsAuthenticated);

        Server.Start();
        // Pausing and resuming is all that happens here; no sign-in is asked for, so the return
        // itself must start the new attempt.
        later.Host.SetPaused(true);
        later.Host.SetPaused(false);

        later.WaitInRealTime(() => later.Online is { LoginState: LoginState.LoggedIn, PlayerName: "Ann" });
    }

    [Fact]
    public void The_name_is_sent_and_kept_only_once_the_account_exists()
    {
        // Gives null for success and the reason otherwise, so both callbacks end in one value.
        ReasonCode? Register(string email) => Game.Await<ReasonCode?>(done => Online.RegisterAccount(
            email, "another horse", "Cat", () => done(null), f => done(f.ReasonCode), emailMarketing: true));
        // Taken as a baseline, so that naming requests made earlier do not matter.
        var namings = Count("PostRegisterActions");

        Assert.Equal(ReasonCode.EmailTaken, Register(Ann.Email));
        Assert.Equal(namings, Count("PostRegisterActions"));

        Server.Probe.AnswerNext("PostRegisterActions", status: 503);
        Assert.NotNull(Register("cat@example.test"));
        Assert.Equal(("Default", false), (Online.PlayerName, Online.IsAuthenticated));

        // The failed try had got as far as naming, which follows the creation of the account. The
        // same address must still go through now and not be refused as taken.
        Assert.Null(Register("cat@example.test"));
        Assert.Equal(("Cat", "Cat"), (Online.PlayerName, Game.Await<PlayerData>(Online.GetPlayerProfile).PlayerName));
        Assert.True(Game.Await<UserStatus>(Online.CheckUserStatus).EmailMarketing);
    }

    [Fact]
    public void A_failed_profile_request_is_asked_again_and_is_not_taken_for_an_old_build()
    {
        // A success whose response lacks the profile: the required version stays unknown, which
        // must close online play without claiming that the build is old.
        Server.Probe.AnswerNext("GetPlayerProfile", status: 200, """{"status": 200, "data": {"response": {}}}""");
        Game.Await<bool>(done => Online.SignIn(Ann.Email, TestPlayer.Password, () => done(true), null));
        Online.AuthenticationSuccess();

        Assert.False(Online.CheckOnlineAccess());
        Assert.DoesNotContain("Update required for online play.", Alerts);
        Game.WaitInRealTime(() => Online.HasRequiredMultiplayerVersion);
        // One request that failed and one that was repeated.
        Assert.Equal(2, Count("GetPlayerProfile"));
    }

    [Fact]
    public void A_server_that_wants_a_newer_build_closes_online_play()
    {
        using var newer = new TestServer(new() { Settings = ["--RequiredMultiplayerVersion=42"] });
        using var game = HeadlessGame.Showing(() => new Node(), newer.ForGame());

        // The account is made on the second server, because Ann's usual one exists only on the
        // shared server.
        game.SignIn(Blocking.On(() => newer.RegisterAsync("Ann")));

        Assert.False(game.Online.CheckOnlineAccess());
        Assert.Contains("Update required for online play.", game.Wait(1).Texts);
    }

    [Fact]
    public void The_reset_page_gets_the_address_as_one_value()
    {
        // Unescaped, the & would end the value after "a+b" and the + could be read as a space;
        // they have to arrive as %26 and %2B.
        Online.ForgotPassword("a+b&c@example.test");

        Assert.Equal(
            [$"{Server.Address}webhook/hexfront/forgotPassword/public?email=a%2Bb%26c%40example.test"],
            Game.Host.OpenedUrls);
    }

    [Fact]
    public void A_push_services_token_is_registered_once_signed_in()
    {
        var push = new PushService();
        Game.Host.Services.Provide<IPushMessaging>(push);

        // The token is raised after signing in, when there is an account to register it with.
        Game.SignIn(Ann).Do(_ => push.TokenReceived.Raise("device-1"));

        Game.WaitInRealTime(() => Game.Await<UserStatus>(Online.CheckUserStatus).PushTokens == 1);
    }

    /// <summary>
    /// Sharing the data folder is what makes this a later run on the same device and not a new one.
    /// </summary>
    HeadlessGame LaterRun() =>
        HeadlessGame.Showing(() => new Node(), Server.ForGame(new() { DataFolder = Game.DataFolder }));
}
