/*
 * Drives a test server through clients and raw requests to check accounts: registering, signing in
 * and out, mission results, password reset and how secrets and database files are kept. ServerTest
 * supplies the shared Server, Browser and Clock, while tests that need special settings or files
 * start a server of their own. Refusals show as a ReasonCode through a client and as an HTTP
 * status through the browser. GetStringAsync throws on an error status, so a bare call to it also
 * asserts that the page was served.
 */
using System.Net;
using System.Runtime.Versioning;
using System.Text;

namespace Hexfront.Server.Tests;

public sealed class AccountTests : ServerTest
{
    const string NewPassword = "battery staple";

    [Fact]
    public async Task An_account_opens_with_its_password_however_the_address_is_typed()
    {
        var ann = await Server.RegisterAsync("Ann");
        var device = Server.NewClient();

        // A wrong password and an unknown address give the same reason, so signing in doesn't tell
        // which addresses have accounts.
        await AssertRefused(ReasonCode.WrongCredentials, () => device.SignInAsync(ann.Email, "wrong horse", false));
        await AssertRefused(
            ReasonCode.WrongCredentials, () => device.SignInAsync("no@example.test", "wrong horse", false));
        await AssertRefused(ReasonCode.EmailTaken, () => device.SignInAsync(ann.Email, "wrong horse", true));
        Assert.False(device.IsAuthenticated);

        await device.SignInAsync(" ANN@example.test ", TestPlayer.Password, createAccount: false);
        var profile = await device.RunAsync(Scripts.GetPlayerProfile, Empty.Value);
        Assert.Equal(new PlayerData("Ann", ann.Id), profile.PlayerState.Data);
    }

    [Theory]
    [InlineData("no address", TestPlayer.Password, "Ann", ReasonCode.InvalidEmail)]
    [InlineData("Ann <ann@example.test>", TestPlayer.Password, "Ann", ReasonCode.InvalidEmail)]
    [InlineData("ann@example.test", "7 chars", "Ann", ReasonCode.InvalidPassword)]
    [InlineData("ann@example.test", TestPlayer.Password, " A ", ReasonCode.InvalidName)]
    [InlineData("ann@example.test", TestPlayer.Password, "Ann\nBob", ReasonCode.InvalidName)]
    public Task Registration_refuses_bad_details(string email, string password, string name, ReasonCode reason) =>
        AssertRefused(reason, async () =>
        {
            // Registration takes two calls, and either may refuse: the first gets the address and
            // password, the second the name.
            var device = Server.NewClient();
            await device.SignInAsync(email, password, createAccount: true);
            await device.RunAsync(Scripts.PostRegisterActions, new Registration(name, false));
        });

    [Theory]
    [InlineData("Campaign", 1, 1, "Won", 100, 90, 60, 7, null)]
    [InlineData("Puzzle", 8, 1, "Lost", 100, 100, 100, 1, null)]
    [InlineData("Campaign", 9, 9, "Won", 100, 90, 60, 7, ReasonCode.NotFound)]
    [InlineData("Player", 1, 1, "Won", 100, 90, 60, 7, ReasonCode.NotFound)] // only on the device that made it
    [InlineData("Campaign", 1, 1, "Champion", 100, 90, 60, 7, ReasonCode.Malformed)]
    [InlineData("Campaign", 1, 1, "1", 100, 90, 60, 7, ReasonCode.Malformed)]
    [InlineData("Campaign", 1, 1, "Won", int.MaxValue, 90, 60, 7, ReasonCode.Malformed)]
    [InlineData("Campaign", 1, 1, "Won", 100, -20, 60, 7, ReasonCode.Malformed)]
    [InlineData("Campaign", 1, 1, "Won", 100, 90, 60, -1, ReasonCode.Malformed)]
    public async Task A_mission_result_is_kept_only_for_a_mission_of_the_game_with_scores_it_could_give(
        string category, int group, int number, string outcome, int power, int skill, int speed, int days,
        ReasonCode? refusal)
    {
        var ann = await Server.RegisterAsync("Ann");
        // With int.MaxValue the sum wraps to a negative total, so that row needs a limit on the
        // scores themselves and not just a check of the sum. The outcome "1" is refused although
        // C# enum parsing takes digits as well as names.
        var result = new MissionResult(
            category, "Anything", group, number, outcome, power + skill + speed, power, skill, speed, days, true);

        Assert.Equal(refusal, await RefusalAsync(() => ann.RunAsync(Scripts.SaveMissionResult, result)));
        Assert.Equal(refusal is null ? 1 : 0, (await ann.Client.CallAsync(Operations.ReadUserStatus, Empty.Value))
            .MissionResults);
    }

    [Fact]
    public async Task A_mission_result_whose_total_is_not_its_scores_sum_is_refused()
    {
        var ann = await Server.RegisterAsync("Ann");
        // The scores are ones that the test above accepts, but 100, 90 and 60 make 250, not 300.
        var result = new MissionResult("Skirmish", null, 6, 1, "Won", 300, 100, 90, 60, 7, true);

        await AssertRefused(ReasonCode.Malformed, () => ann.RunAsync(Scripts.SaveMissionResult, result));
    }

    [Fact]
    public async Task Signing_out_revokes_that_device_alone_and_closes_its_channel()
    {
        var ann = await Server.RegisterAsync("Ann");
        // This token stands for a second session of the same account. It outlives the client's
        // sign-out, after which the status counts 1 session, and gets 401 once it has signed
        // itself out.
        var token = await TokenOfAsync(ann);
        var (channel, _) = await ListenAsync(ann.Client);

        await ann.Client.SignOutAsync();

        await Eventually(() => channel.Status == RealtimeStatus.Disconnected);
        var (_, status) = await PostAsync(Operations.ReadUserStatus.Path, token, "");
        Assert.Equal(1, status.GetProperty("data").GetProperty("sessions").GetInt32());
        await PostAsync(Operations.SignOut.Path, token, "");
        Assert.Equal(401, (await PostAsync(Operations.ResumeSession.Path, token, "")).Status);
    }

    [Fact]
    public async Task A_reset_link_works_once_and_shuts_out_whoever_had_the_account()
    {
        var ann = await Server.RegisterAsync("Ann+Co&Sons");
        // This adds a second way into the account, which the reset must remove along with the old
        // password and the open session.
        await ann.Client.CallAsync(Operations.AttachEmail, new EmailIdentity("thief@example.test", "stolen horse"));
        var (channel, _) = await ListenAsync(ann.Client);

        var forStranger = await Browser.GetStringAsync(ann.Client.Settings.PasswordResetPage("nobody@example.test"));
        // Both addresses get the same page, so it doesn't reveal who has an account, yet a single
        // link is made.
        Assert.Equal(forStranger, await Browser.GetStringAsync(ann.Client.Settings.PasswordResetPage(ann.Email)));
        var link = Assert.Single(Server.ResetLinks);
        Assert.Contains("<form", await Browser.GetStringAsync(link));

        // The order matters: opening the page and the two refused passwords must leave the link
        // usable, and the accepted one uses it up, so the last finds nothing.
        Assert.Equal(HttpStatusCode.BadRequest, await SubmitAsync(link, "short"));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await SubmitAsync(link, new string('x', 5000)));
        Assert.Equal(HttpStatusCode.OK, await SubmitAsync(link, NewPassword));
        Assert.Equal(HttpStatusCode.NotFound, await SubmitAsync(link, "a third password"));

        await Eventually(() => !ann.Client.IsAuthenticated && channel.Status == RealtimeStatus.Disconnected);
        await AssertRefused(
            ReasonCode.WrongCredentials, () => ann.Client.SignInAsync(ann.Email, TestPlayer.Password, false));
        await AssertRefused(
            ReasonCode.WrongCredentials, () => ann.Client.SignInAsync("thief@example.test", "stolen horse", false));
        await ann.Client.SignInAsync(ann.Email, NewPassword, createAccount: false);
    }

    [Fact]
    public async Task A_reset_link_expires_and_never_points_at_a_forged_host()
    {
        var ann = await Server.RegisterAsync("Ann");
        // A default header goes out with the later requests of this browser too. The link must
        // carry the server's own authority, not the host that the request claimed.
        Browser.DefaultRequestHeaders.Host = "evil.example";
        await Browser.GetStringAsync(ann.Client.Settings.PasswordResetPage(ann.Email));
        var link = Assert.Single(Server.ResetLinks);
        Assert.Equal(Server.Address.Authority, link.Authority);

        Clock.Advance(TimeSpan.FromMinutes(61));

        Assert.Equal(HttpStatusCode.NotFound, await SubmitAsync(link, NewPassword));
    }

    [Fact]
    public async Task A_page_finds_its_fonts_and_no_other_file_is_served_beside_them()
    {
        var page = Server.NewClient().Settings.PasswordResetPage("nobody@example.test");
        // Font addresses stand between parentheses in the page, so cutting there isolates them;
        // relative ones are resolved against the page.
        var fonts = (await Browser.GetStringAsync(page)).Split('(', ')')
            .Where(part => part.EndsWith(".ttf", StringComparison.Ordinal))
            .Select(font => new Uri(page, font))
            .ToList();

        Assert.Equal(2, (await Task.WhenAll(fonts.Select(Browser.GetByteArrayAsync))).Count(font => font.Length > 0));
        // The slash stays encoded, so Uri doesn't fold the dots away and the server gets the path
        // as written.
        using var other = await Browser.GetAsync(new Uri(fonts[0], "..%2FHexfront.Server.dll"));
        Assert.Equal(HttpStatusCode.NotFound, other.StatusCode);
    }

    [Fact]
    public async Task Guessing_passwords_and_asking_for_mail_are_limited()
    {
        using var strict = new TestServer(new() { Settings = ["--SignInsPerMinute=3", "--ResetsPerHour=2"] });
        // Registering spends one of the three sign-ins and the loop two, so even the right
        // password is then refused. The loop also spends both resets, and the third request makes
        // no link.
        var ann = await strict.RegisterAsync("Ann");
        for (var attempt = 0; attempt < 2; attempt++)
        {
            await AssertRefused(ReasonCode.WrongCredentials, () => ann.Client.SignInAsync(ann.Email, "a guess", false));
            await Browser.GetStringAsync(ann.Client.Settings.PasswordResetPage(ann.Email));
        }

        await AssertRefused(
            ReasonCode.TooManyRequests, () => ann.Client.SignInAsync(ann.Email, TestPlayer.Password, false));
        using var third = await Browser.GetAsync(ann.Client.Settings.PasswordResetPage(ann.Email));
        Assert.Equal(HttpStatusCode.TooManyRequests, third.StatusCode);
        Assert.Equal(2, strict.ResetLinks.Count);
    }

    [Fact]
    public async Task No_secret_reaches_the_database_or_the_log()
    {
        // Trace logging and a database on disk give a secret the most places to turn up.
        using var server =
            new TestServer(new() { AlwaysSqlite = true, Settings = ["--Logging:LogLevel:Default=Trace"] });
        var session = await server.NewClient().CallAsync(
            Operations.SignInWithEmail, new EmailSignIn("ann@example.test", TestPlayer.Password, true));
        await Browser.GetStringAsync(server.NewClient().Settings.PasswordResetPage("ann@example.test"));
        // Opening the link sends its token to the server, where a logged request would show it.
        await Browser.GetStringAsync(server.ResetLinks[0]);
        server.Stop();

        // Latin-1 turns each byte into one character, so binary database files can be searched as
        // text.
        var kept = string.Concat(Directory.GetFiles(server.DataFolder)
            .Select(file => File.ReadAllText(file, Encoding.Latin1))
            .Concat(server.Probe.Log));
        // The address must be found, which proves that the search reads what the server stored.
        Assert.Contains("ann@example.test", kept);
        Assert.All(
            [TestPlayer.Password, session.Token, server.ResetLinks[0].Query.Split('=')[1]],
            secret => Assert.DoesNotContain(secret, kept));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task The_database_is_private_also_in_a_data_folder_that_was_there_before()
    {
        // The attribute informs the platform analyzer but doesn't skip the test, so on Windows it
        // returns here and passes with nothing checked.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var server = new TestServer(new() { AlwaysSqlite = true });
        var ann = await server.RegisterAsync("Ann");
        await Browser.GetStringAsync(ann.Client.Settings.PasswordResetPage(ann.Email));
        server.Stop();
        const UnixFileMode Everyone = (UnixFileMode)0b111_111_111;
        // With the server stopped, a write-ahead log is put in place and the folder and its
        // entries are opened to all users, so the next Start has to narrow the modes of what
        // already exists.
        File.WriteAllBytes(Path.Combine(server.DataFolder, "hexfront.db-wal"), []);
        File.SetUnixFileMode(server.DataFolder, Everyone);
        Array.ForEach(
            Directory.GetFileSystemEntries(server.DataFolder), entry => File.SetUnixFileMode(entry, Everyone));

        server.Start();
        await Browser.GetStringAsync(ann.Client.Settings.PasswordResetPage(ann.Email));

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Assert.All(
            Directory.GetDirectories(server.DataFolder).Append(server.DataFolder),
            folder => Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder)));
        var files = Directory.GetFiles(server.DataFolder, "hexfront.db*");
        // Without this, a run that left no -wal file would pass without checking one.
        Assert.Contains(files, file => file.EndsWith("-wal", StringComparison.Ordinal));
        Assert.All(
            files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
    }

    async Task<HttpStatusCode> SubmitAsync(Uri link, string password)
    {
        using var form = new FormUrlEncodedContent([new("password", password)]);
        using var response = await Browser.PostAsync(link, form);
        return response.StatusCode;
    }
}
