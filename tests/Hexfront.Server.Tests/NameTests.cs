/*
 * Checks which names the server accepts and that no two players hold the same one, even when they
 * ask at the same moment. RefusalAsync turns each request into its reason code, or null when it
 * was accepted, so results of many simultaneous requests can be compared as plain values.
 */
namespace Hexfront.Server.Tests;

/// <summary>Names that others see: they must look like what they are, and a player's must be theirs alone.</summary>
public sealed class NameTests : ServerTest
{
    /// <summary>
    /// The longest accepted row has 24 characters (10 + 1 + 10 + 1 + 2) and the next has 25. The
    /// refused rows cover invisible and direction-changing characters, blank-looking letters,
    /// stacked or leading accents, and spaces that are doubled, outermost or not the ordinary one.
    /// Combining marks are not barred as such, since the Devanagari row needs them.
    /// </summary>
    [Theory]
    [InlineData("Amélie", true)]
    [InlineData("Nguyễn Thị", true)]
    [InlineData("李小龍", true)]
    [InlineData("नमस्ते", true)]
    [InlineData("O'Neil & Co.", true)]
    [InlineData("Abcdefghij Klmnopqrst Uv", true)] // as long as a name may be
    [InlineData("Abcdefghij Klmnopqrst Uvw", false)]
    [InlineData("Ame\u0301lie", false)] // decomposed: the same on screen, but not the same text
    [InlineData("Ann\u200B", false)]
    [InlineData("Ann\u00AD\u00AD", false)]
    [InlineData("\u202Enilla", false)]
    [InlineData("Ann\u2066Lee", false)]
    [InlineData("\u3164\u3164\u3164", false)]
    [InlineData("\u2800\u2800\u2800", false)]
    [InlineData("Zal\u0300\u0301\u0302\u0303go", false)]
    [InlineData("\u0301Ann", false)]
    [InlineData(" Ann", false)]
    [InlineData("Ann ", false)]
    [InlineData("Ann  Lee", false)]
    [InlineData("Ann\u00A0Lee", false)]
    [InlineData("Ann\u3000Lee", false)]
    [InlineData("Ann\u2028", false)]
    [InlineData("Ann\uE000", false)]
    [InlineData("Ann\tLee", false)]
    public async Task A_player_or_map_name_is_taken_as_it_stands_or_refused(string name, bool isAllowed)
    {
        var ann = await Server.RegisterAsync("Ann");

        var asPlayer = await RefusalAsync(() => ann.Client.CallAsync(Operations.Rename, new NewName(name)));
        var asMap = await RefusalAsync(() => ann.RunAsync(Scripts.SaveMap, new MapSubmission(
            true, null, 0, new(new HXMap { Id = "Map-1", Name = name }.ToJson()),
            new(new TestBoard("rH1 . bH2").Map.ToJson()))));

        // The cast gives the conditional a nullable type, so that null can stand for acceptance.
        var expected = isAllowed ? (ReasonCode?)null : ReasonCode.InvalidName;
        Assert.Equal((expected, expected), (asPlayer, asMap));
        var profile = await ann.RunAsync(Scripts.GetPlayerProfile, Empty.Value);
        // A refused rename must leave the registered name untouched.
        Assert.Equal(isAllowed ? name : "Ann", profile.PlayerState.Data.PlayerName);
    }

    [Fact]
    public async Task Two_players_cannot_take_names_that_differ_only_in_case_even_at_the_same_moment()
    {
        var ann = await Server.RegisterAsync("Ann");
        var others = await Task.WhenAll(Enumerable.Range(0, 8).Select(n => Server.RegisterAsync($"Other{n}")));

        foreach (var taken in new[] { "Ann", "ANN", "aNn" })
        {
            Assert.Equal(
                ReasonCode.NameTaken,
                await RefusalAsync(() => others[0].Client.CallAsync(Operations.Rename, new NewName(taken))));
        }

        // Ann may change the case of her own name, because it is not taken by anyone else.
        await ann.Client.CallAsync(Operations.Rename, new NewName("ANN"));
        // One player asks for the lower-case form and seven for the capitals, accent included. All
        // eight collide, so case must be ignored beyond ASCII for just one to succeed.
        var refusals = await Task.WhenAll(others.Select((other, index) => RefusalAsync(() =>
            other.Client.CallAsync(Operations.Rename, new NewName(index == 0 ? "Σοφία" : "ΣΟΦΊΑ")))));
        Assert.Single(refusals, refusal => refusal is null);
        Assert.All(refusals, refusal => Assert.True(refusal is null or ReasonCode.NameTaken));
    }

    [Fact]
    public async Task A_crowd_signs_up_at_once_and_of_two_with_one_name_exactly_one_gets_it()
    {
        var crowd = Enumerable.Range(0, 150).Select(n => RefusalAsync(() => Server.RegisterAsync($"Crowd {n}")));
        // The two addresses differ, so the name is the one thing these sign-ups can collide on.
        var twins = new[] { "Twin", "TWIN" }.Select((name, n) => RefusalAsync(async () =>
        {
            var device = Server.NewClient();
            await device.SignInAsync($"twin{n}@example.test", TestPlayer.Password, createAccount: true);
            await device.RunAsync(Scripts.PostRegisterActions, new Registration(name, EmailMarketing: false));
        }));

        var refusals = await Task.WhenAll(crowd.Concat(twins));

        Assert.All(refusals.SkipLast(2), Assert.Null);
        // Sorting puts null first, so the check holds whichever twin wins.
        Assert.Equal([null, ReasonCode.NameTaken], refusals.TakeLast(2).Order());
    }
}
