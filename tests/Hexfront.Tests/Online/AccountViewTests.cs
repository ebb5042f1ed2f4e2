/*
 * Drives the account and friends pages from the main menu against a running test server, both
 * supplied by OnlineTest together with the players Ann and Bob. Steps that should not go through
 * the screen, such as other players' requests, are sent to the server inside Blocking.On. Replies
 * arrive in real time, so a click that asks the server something is followed by a wait for a text,
 * a widget or the replies before anything is asserted.
 */
using Hexfront.App;
using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Online.Account;
using Hexfront.Online.Service;
using Hexfront.Online.Views;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.Online;

public sealed class AccountViewTests : OnlineTest
{
    public AccountViewTests() => Game.Load(SceneNames.MainMenu);

    BrindleViewType Page => Game.Find<BrindleView>().CurrentViewType;

    IEnumerable<string> Rows => Game.All<PlayerRow>().Select(row => row.Caption.Text);

    /// <summary>
    /// The first two cases sit right at the limits: "7 chars" is seven characters long, and "Cy "
    /// has three only if its blank is counted, which it is not. The third passes both checks on
    /// length and is turned down with a code.
    /// </summary>
    [Theory]
    [InlineData("Cy", "cy@example.test", "7 chars", "Password must be at least 8 characters.")]
    [InlineData("Cy ", "cy@example.test", "8 chars.", "Name must be at least 3 characters.")]
    [InlineData("Cyd", "ann@example.test", "8 chars.", "Registration failed: 40013")]
    public void A_registration_says_what_is_wrong_with_it(string name, string email, string password, string message)
    {
        Game.Click("ProfileButton").Click("RegisterButton").FillInRegistration(name, email, password)
            .Click("RegisterButton").AwaitText(message);

        Assert.False(Online.IsAuthenticated);
    }

    [Fact]
    public void A_new_account_is_online_at_once_under_its_plain_name_until_it_signs_out()
    {
        // The name looks like a colour tag, and has to be shown letter by letter instead of being
        // taken as markup.
        const string Name = "<color=#ff0000>Cy";
        Game.Click("ProfileButton").Click("RegisterButton")
            .FillInRegistration(Name, "cy@example.test", TestPlayer.Password)
            .Click("RegisterButton").AwaitText($"Signed in as {Name}")
            .WaitInRealTime(() => Online.GetRealtimeStatus() == RealtimeStatus.Connected);
        // The password must not stay behind in the form once the account exists.
        Assert.Equal("", Game.Find<TextField>("RegisterPage/Password").Text);

        Game.Click("SignOutButton").WaitInRealTime(() => Page == BrindleViewType.Default);

        Assert.Equal(LoginState.LoggedOut, Online.LoginState);
        Assert.False(Game.Find<Button>("FriendsTab").Enabled);
    }

    [Fact]
    public void Tab_goes_round_the_fields_and_Return_signs_in_only_from_the_visible_sign_in_page()
    {
        // Two presses of Tab reach the password and a third comes round to the email. The sign-in
        // at the end works only if both texts landed in the right fields.
        Game.Click("ProfileButton").Click("SignInButton").Wait(1)
            .Press(Key.Tab).Press(Key.Tab).Do(host => host.Type(TestPlayer.Password))
            .Press(Key.Tab).Do(host => host.Type(Ann.Email));
        // Counted after the fields are filled, so that any request sent by the presses of Return
        // below would show.
        var signIns = Server.Probe.Requests.Count;

        // Return is tried with the account window closed, on its first page and on the
        // registration page, while the sign-in form is filled in but hidden.
        Game.Click("CloseAccountButton").Press(Key.Enter);
        Game.Click("ProfileButton").Press(Key.Enter).Click("RegisterButton").Press(Key.Enter);
        // A turning spinner would give away a sign-in that the server's count might not include
        // yet.
        Assert.DoesNotContain(Game.All<Spinner>(), spinner => spinner.Active);
        Assert.Equal(signIns, Server.Probe.Requests.Count);

        // Nothing is typed again: the fields have kept their texts while other pages were open.
        Game.Click("BackButton").Click("SignInButton").Press(Key.Enter).AwaitText("Signed in as Ann");
    }

    [Fact]
    public void A_forgotten_password_is_reset_by_mail_and_only_the_new_one_signs_in()
    {
        const string NewPassword = "battery staple";
        Game.Click("ProfileButton").Click("SignInButton").Click("ForgotPasswordButton")
            .Type("ForgotPasswordPage/Email", Ann.Email).Click("SendButton");
        Assert.Equal(BrindleViewType.SignIn, Page);

        // The headless host records the address that the game wants opened, and the test plays the
        // browser from there.
        var opened = Assert.Single(Game.Host.OpenedUrls);
        Blocking.On(async () =>
        {
            using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            // The page is fetched before ResetLinks is read, and exactly one link is expected by
            // then. Posting the new password to that link completes the reset.
            await browser.GetStringAsync(opened);
            using var form = new FormUrlEncodedContent([new("password", NewPassword)]);
            (await browser.PostAsync(Assert.Single(Server.ResetLinks), form)).EnsureSuccessStatusCode();
        });

        // The old password is tried first, while nobody is signed in, to show that it no longer
        // works.
        SignIn(TestPlayer.Password).AwaitText("Invalid login.");
        SignIn(NewPassword).AwaitText("Signed in as Ann");
    }

    [Fact]
    public void A_server_that_is_away_shows_its_code()
    {
        // The server stops after the menu has loaded, so it is the sign-in that runs into its
        // absence.
        Server.Stop();
        Game.Click("ProfileButton").Click("SignInButton");

        SignIn(TestPlayer.Password).AwaitText("Error code: 90001");
    }

    [Fact]
    public void The_test_buttons_exist_only_with_their_settings()
    {
        Assert.False(Game.Click("ProfileButton").Click("SignInButton").Wait(1).IsShown("TEST 1"));

        // A copy of the usual settings with two test accounts. Their buttons are numbered from 1,
        // so "TEST 2" signs in the second, Bob.
        var settings = OnlineSettings.Load(Server.Address) with
        {
            Developer = new() { TestAccounts = [Ann.Email, Bob.Email], TestPassword = TestPlayer.Password },
        };
        using var developer = HeadlessGame.AtMainMenu(new() { App = new() { Online = settings } });
        developer.Click("ProfileButton").Click("SignInButton").Click("TEST 2").AwaitText("Signed in as Bob");
    }

    [Fact]
    public void Searches_replace_one_another_above_the_requests_and_the_friends()
    {
        // All of this happens before Ann signs in, so Pest's request is already waiting when her
        // friends page is first listed.
        Blocking.On(async () =>
        {
            await Task.WhenAll(Server.RegisterAsync("Tin A"), Server.RegisterAsync("Tin B"));
            var pest = await Server.RegisterAsync("Pest");
            await pest.RunAsync(Scripts.SendFriendRequest, new FriendRequest(Ann.Id, pest.Id));
        });
        Game.SignIn(Ann).Click("ProfileButton").Click("FriendsTab").AwaitWidget("Bob");

        Search("ti");
        Assert.Contains("3 characters or more required.", Game.Texts);
        // Two characters are refused by the game itself, without a request to the server.
        Assert.Equal(0, Count("SearchForFriends"));

        // The rule counts the text as typed, blanks and all.
        Search("ti ");
        Assert.Equal(1, Count("SearchForFriends"));
        Search("tin");
        // Search results come first, then the open request from Pest, then the friend.
        Assert.Equal(["Tin B", "Tin A", "Pest", "Bob"], Rows);
        Search("nobody");
        Assert.Contains("No player found.", Game.Texts);
        // A search without a match still removes the results of the one before, and leaves the
        // rest of the list alone.
        Assert.Equal(["Pest", "Bob"], Rows);

        Game.Click("Pest/DeclineButton").WaitInRealTime(() => Rows.SequenceEqual(["Bob"]));
    }

    [Fact]
    public void An_open_friends_page_is_listed_again_when_the_profile_comes_back()
    {
        Game.SignIn(Ann).Click("ProfileButton").Click("FriendsTab").AwaitWidget("Bob");
        // The request is made after the page has been listed, so the page can show it only by
        // asking again.
        Blocking.On(async () =>
        {
            var pest = await Server.RegisterAsync("Pest");
            await pest.RunAsync(Scripts.SendFriendRequest, new FriendRequest(Ann.Id, pest.Id));
        });

        // Fetching the profile again is what sets off the new listing; nothing is clicked.
        Online.GetPlayerProfileAfterAuthentication();

        Game.AwaitWidget("Pest");
        Assert.Equal(["Pest", "Bob"], Rows);
        Assert.Equal(BrindleViewType.Friends, Page);
    }

    [Fact]
    public void The_friend_chooser_asks_again_only_until_it_has_its_list()
    {
        var friendList = Path.GetFileName(Operations.ListFriends.Path);
        // Set before Ann signs in, so that the first request for the list meets the 503, whenever
        // it is made.
        Server.Probe.AnswerNext(friendList, 503);
        Game.SignIn(Ann).ToOnlineTeamPicker("KnifeFight").Click("Red/AddButton");

        Game.Click("Blue/AddButton").Step().AwaitReplies().Click("FriendsBackButton");
        Game.Click("Blue/AddButton").AwaitWidget("Bob").Click("Bob").Click("Blue/ClearButton");
        Game.Click("Blue/AddButton").Click("Bob");

        Assert.Equal("Bob", Game.Find<Label>("Blue/Title").Text);
        // One request failed and one brought the list. Opening the chooser once more after that
        // used the list it had, or there would be three.
        Assert.Equal(2, Count(friendList));
    }

    /// <summary>
    /// Expects the sign-in page to be open, and returns without waiting for the outcome, so callers
    /// follow it with AwaitText.
    /// </summary>
    HeadlessGame SignIn(string password) =>
        Game.Type("SignInPage/Email", Ann.Email).Type("SignInPage/Password", password).Click("SignInButton");

    /// <summary>
    /// Waits for the replies, so that the rows and the request count are settled when the caller
    /// looks at them.
    /// </summary>
    void Search(string text) => Game.Type("SearchField", text).Click("SearchButton").AwaitReplies();
}
