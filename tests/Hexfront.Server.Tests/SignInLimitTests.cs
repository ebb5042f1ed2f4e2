/*
 * Signs in over HTTP to a server that allows three sign-ins a minute and takes forwarded addresses
 * from 127.0.0.1. Each test uses up a limit with wrong passwords through SignInAsync and then
 * reads the status: 401 means that the password was judged, 429 that the limit refused the attempt
 * first. The server runs on the tests' Clock, so a minute passes by advancing it, not by waiting.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;

namespace Hexfront.Server.Tests;

/// <summary>Guessing is limited by where it comes from and by whose account it aims at, but never locks out.</summary>
public sealed class SignInLimitTests : ServerTest
{
    const string Stranger = "203.0.113.9";
    const string Elsewhere = "198.51.100.4";

    public SignInLimitTests()
        : base("--SignInsPerMinute=3", "--Proxies:0=127.0.0.1")
    {
    }

    [Fact]
    public async Task A_stranger_who_guesses_cannot_lock_the_owner_out_where_it_signed_in_or_with_its_kept_session()
    {
        var ann = await Server.RegisterAsync("Ann");
        // Without a forwarded address this counts as the place where Ann has signed in; its token
        // is the kept session used further down.
        var kept = await SignInAsync(null, ann.Email, TestPlayer.Password);
        // These three guesses use up two limits at once, that of the stranger's address and that
        // of Ann's account.
        for (var guess = 0; guess < 3; guess++)
        {
            Assert.Equal(401, (await SignInAsync(Stranger, ann.Email, "a guess")).Status);
        }

        // The password is right, but Ann has never signed in from here and her account's limit is
        // spent.
        Assert.Equal(429, (await SignInAsync(Elsewhere, ann.Email, TestPlayer.Password)).Status);
        Assert.Equal(200, (await SignInAsync(null, ann.Email, TestPlayer.Password)).Status);
        // Same address and password as the 429 above; only the kept token makes the difference.
        Assert.Equal(200, (await SignInAsync(Elsewhere, ann.Email, TestPlayer.Password, kept.Token)).Status);
        // Nobody has guessed at this account, so the refusal comes from the address alone.
        Assert.Equal(429, (await SignInAsync(Stranger, "bob@example.test", "a guess")).Status);
    }

    [Fact]
    public async Task The_limit_counts_the_last_minute_however_the_clock_s_minutes_fall()
    {
        Clock.Advance(TimeSpan.FromSeconds(50)); // to 05:06:57
        // Each guess names another account, so that only the address's limit can fill.
        for (var guess = 0; guess < 3; guess++)
        {
            Assert.Equal(401, (await SignInAsync(Stranger, $"no{guess}@example.test", "a guess")).Status);
        }

        // At 05:07:07 a new clock minute has begun, yet the guesses are ten seconds old and still
        // count. At 05:07:57 they are sixty seconds old and count no more.
        Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(429, (await SignInAsync(Stranger, "no@example.test", "a guess")).Status);
        Clock.Advance(TimeSpan.FromSeconds(50));
        Assert.Equal(401, (await SignInAsync(Stranger, "no@example.test", "a guess")).Status);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_forwarded_address_counts_only_from_a_proxy_that_the_settings_name(bool isNamed)
    {
        using var server = new TestServer(new()
        {
            Clock = Clock,
            Settings = ["--SignInsPerMinute=3", .. isNamed ? (string[])["--Proxies:0=127.0.0.1"] : []],
        });
        for (var guess = 0; guess < 3; guess++)
        {
            await SignInAsync(Stranger, $"no{guess}@example.test", "a guess", server: server);
        }

        var fromElsewhere = await SignInAsync(Elsewhere, "no@example.test", "a guess", server: server);

        // With the proxy named, Elsewhere has made one attempt and gets 401. Otherwise the header
        // is ignored, all four attempts share the connection's address, and the fourth exceeds
        // three.
        Assert.Equal(isNamed ? 401 : 429, fromElsewhere.Status);
    }

    /// <summary>Signs in as a device at an address, which the proxy on this machine passes on.</summary>
    async Task<(int Status, string Token)> SignInAsync(
        string? from, string email, string password, string? token = null, TestServer? server = null)
    {
        var address = new Uri((server ?? Server).Address, Operations.SignInWithEmail.Path);
        using var request = new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = JsonContent.Create(new EmailSignIn(email, password, false), options: Wire.Json),
        };
        if (from is not null)
        {
            request.Headers.Add("X-Forwarded-For", from);
            request.Headers.Add("X-Forwarded-Proto", "https");
        }

        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        using var response = await Browser.SendAsync(request);
        // The body is read only on success; a refusal gives an empty token.
        var signedIn = response.IsSuccessStatusCode
            ? (await response.Content.ReadFromJsonAsync<Reply<SignedIn>>(Wire.Json))!.Data.Token
            : "";
        return ((int)response.StatusCode, signedIn);
    }
}
