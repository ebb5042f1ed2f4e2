using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Frontend.MainMenu;
using Hexfront.Model.Records;
using Hexfront.Storage;
using Hexfront.Testing;
using Hexfront.Tests.Online;

namespace Hexfront.Tests.Frontend;

/// <summary>Ann, signed in on the main menu.</summary>
public abstract class OnlineMenuTest : OnlineTest
{
    protected OnlineMenuTest() => Game.Load(SceneNames.MainMenu).SignIn(Ann).WaitForGames();

    protected static HXMap Official => HXManager.GetOfficialMap("KnifeFight");

    protected GamesList Games => Game.Find<MainMenuScene>().Games;

    protected HXMap Publish(string name, string board = Duel) => Blocking.On(() => Bob.PublishAsync(board, name));

    protected static MatchKey Invite(TestPlayer owner, HXMap map, params TestPlayer[] seats) =>
        Blocking.On(() => owner.InviteAsync(map, seats));

    /// <summary>Opens the main menu anew, and waits for its list.</summary>
    protected HeadlessGame Revisit() => Game.Load(SceneNames.MainMenu).WaitForGames();

    protected void FailNext(string request) => Server.Probe.AnswerNext(request, 500);

    /// <summary>Holds the request that a step sends back, until the returned action is called.</summary>
    protected Action Hold(string request, Action step)
    {
        var (release, before) = (Server.Probe.HoldNext(request), Count(request));
        step();
        Game.WaitInRealTime(() => Count(request) > before);
        return release;
    }

    protected string WaitForAlert() => Game.WaitInRealTime(() => Game.Alert is not null).Alert!;
}
