using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.Online;

/// <summary>Ann plays on the screen, against friends who play on the wire.</summary>
public abstract class OnlineBattleTest : OnlineTest
{
    protected BattleDriver Battle => new(Game);

    /// <summary>The match that was last set up.</summary>
    protected MatchKey Match { get; set; } = new("", "");

    protected string? SaveMark => Game.All<Icon>().SingleOrDefault(icon => icon.Name == "SaveMark")?.SpriteName;

    protected HXGame OnServer => Blocking.On(() => Ann.PeekAsync(Match)).Game!;

    protected static void LiveTurns(HXGameConfig config) => config.TurnMode = HXTurnMode.Live;

    /// <summary>Has Ann invite the others to a match, in which they all sit in the given order.</summary>
    protected void SetUp(string board, TestPlayer[] seats, Action<HXGameConfig>? configure = null) =>
        Match = Blocking.On(async () => await Ann.InviteAsync(await Ann.PublishAsync(board), seats, configure));

    protected BattleDriver Open() => Game.Load(SceneNames.MainMenu).SignIn(Ann).OpenMatch(Match).WaitUntilIdle();

    protected void Plays(TestPlayer player, Action<TestMatch>? orders = null) =>
        Blocking.On(() => player.PlayTurnAsync(Match, orders));

    protected void AssertInStep()
    {
        Battle.WaitUntilIdle().AwaitSaved();
        Assert.Equal(OnServer.ToJson(), Battle.Game.ToJson());
        Assert.Empty(Battle.View.Mismatches());
    }
}
