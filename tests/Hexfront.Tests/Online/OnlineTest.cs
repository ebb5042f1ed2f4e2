using Hexfront.Backend.Contract;
using Hexfront.Dialogue;
using Hexfront.Engine.Scenes;
using Hexfront.Online.Service;
using Hexfront.Testing;

namespace Hexfront.Tests.Online;

/// <summary>A game in an empty scene, a server, and two friends who have accounts on it.</summary>
public abstract class OnlineTest : IDisposable
{
    protected const string Duel = """
        rH1 . . bH2
        r   . . b
        """;

    protected OnlineTest()
    {
        var friends = Blocking.On(() => Server.RegisterFriendsAsync("Ann", "Bob"));
        (Ann, Bob) = (friends[0], friends[1]);
        Game = HeadlessGame.Showing(() => new Node(), Server.ForGame());
    }

    protected TestServer Server { get; } = new();

    protected HeadlessGame Game { get; }

    protected TestPlayer Ann { get; }

    protected TestPlayer Bob { get; }

    protected BCConfig Online => Game.Online;

    protected IEnumerable<string> Alerts => Game.All<UIAlert>().Select(alert => alert.Message);

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected int Count(string request) => Server.Probe.Requests.Count(name => name == request);

    /// <summary>
    /// Lets a whole request go there and back, by when the replies to earlier ones have had their chance.
    /// </summary>
    protected void Settle() => Game.Await<PlayerData>(Online.GetPlayerProfile);
}
