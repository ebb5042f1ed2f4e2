/*
 * Exercises the backend client against a test server that each test case gets afresh, since xUnit
 * builds a new instance of the class per case and disposes it afterwards. Clients made by
 * NewDevice share one identity file in the server's data folder, so a second call behaves like the
 * same device after a restart. The tests follow that file through registration, an outage and
 * sign-out, and check which addresses a client refuses.
 */
using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;
using Hexfront.Testing;

namespace Hexfront.Backend.Tests;

public sealed class BackendClientTests : IDisposable
{
    readonly TestServer server = new();

    string IdentityPath => Path.Combine(server.DataFolder, "device", "identity.json");

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_kept_identity_is_private_and_is_offered_only_to_the_server_that_issued_it()
    {
        var ann = await TestPlayer.RegisterAsync(NewDevice(), "Ann");

        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(IdentityPath));
        }

        Assert.DoesNotContain(TestPlayer.Password, File.ReadAllText(IdentityPath));
        // A new client over the same file knows whose profile it holds but has not signed in yet.
        Assert.Equal((ann.Id, false), (NewDevice().KeptProfileId, NewDevice().IsAuthenticated));

        // An https address gets past the constructor's own check, so the differing server is what
        // hides the identity.
        var elsewhere = ann.Client.Settings with { Address = new Uri("https://other.example") };
        using var stranger = new BackendClient(elsewhere, new IdentityFile(IdentityPath));
        Assert.False(stranger.HasKeptIdentity);

        // The JSON is cut off before its closing brace; a damaged file has to read as no identity
        // instead of throwing.
        File.WriteAllText(IdentityPath, """{"server": 1""");
        Assert.False(NewDevice().HasKeptIdentity);
    }

    [Fact]
    public async Task An_absent_server_costs_no_identity_but_signing_out_drops_it_all_the_same()
    {
        await TestPlayer.RegisterAsync(NewDevice(), "Ann");
        server.Stop();
        var device = NewDevice();

        var failure = (await Assert.ThrowsAsync<BackendException>(device.ResumeAsync)).Failure;
        Assert.Equal((ReasonCode.Unreachable, true), (failure.ReasonCode, failure.IsTransient()));
        Assert.True(File.Exists(IdentityPath));

        // The server is still down here, so deleting the file cannot depend on its answer.
        await device.SignOutAsync();
        Assert.False(File.Exists(IdentityPath));
    }

    /// <summary>
    /// The second address only begins with localhost, so a check by prefix would let it through.
    /// The third has a scheme that is not HTTP at all.
    /// </summary>
    [Theory]
    [InlineData("http://games.example")]
    [InlineData("http://localhost.evil.example")]
    [InlineData("file:///etc/passwd")]
    public async Task Nothing_travels_in_the_clear_beyond_this_machine(string address)
    {
        var client = server.NewClient();

        Assert.Throws<ArgumentException>(() => new BackendClient(client.Settings with { Address = new Uri(address) }));
        Assert.Throws<ArgumentException>(
            () => new BackendClient(client.Settings with { WebHookAddress = new Uri(address) }));
        // A bad setting fails in the constructor with ArgumentException, while a bad download
        // address fails at the call with a BackendException that carries a reason code.
        var refusal = await Assert.ThrowsAsync<BackendException>(() => client.DownloadAsync(address));
        Assert.Equal(ReasonCode.InsecureTransport, refusal.Failure.ReasonCode);
    }

    BackendClient NewDevice() => server.NewClient(new IdentityFile(IdentityPath));
}
