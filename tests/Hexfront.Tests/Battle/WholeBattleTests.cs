/*
 * Plays complete matches and checks that the pieces on screen match the model whenever the event
 * queue runs empty. Audit gathers the differences in a list that keeps growing while the match
 * runs, so the tests look at it only at the end. Computers, a watcher in fog and a simulated mouse
 * player take the turns, at various speeds.
 */
using Hexfront.Battle;
using Hexfront.Model.Maps;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;

namespace Hexfront.Tests.Battle;

public class WholeBattleTests
{
    const string Skirmish = """
        H1 Y1 r@6        . F V  . b@6 . .
        .  .  r:APC      = = =  = .   . b:Artillery
        C1 r  r:LightMech . M C . b   . Y2
        .  r:Artillery r@3 F . V . b:Gunner . H2
        """;

    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 2)]
    public void The_pieces_agree_with_the_model_all_through_a_match_of_computers(bool fog, float speed)
    {
        // Both players are computers, so the match runs without input until it is decided or the
        // hour's limit is reached.
        using var battle = BattleDriver.NewGame(new TestBoard(Skirmish).Map, config =>
        {
            config.PlayerConfigs.ForEach(slot => slot.PlayerType = HXPlayerType.CPU);
            config.FogOfWar = fog;
        });
        battle.View.TimeScale = speed;
        var audits = Audit(battle.View);

        battle.App.WaitUntil(() => !battle.View.IsActiveGame, timeoutSeconds: 3600);
        battle.WaitUntilIdle();

        Assert.Empty(audits.SelectMany(faults => faults));
        // An audit that never ran would find no faults either; at least 20 runs give the check
        // above its weight.
        Assert.InRange(audits.Count, 20, int.MaxValue);
        Assert.Equal(battle.Game.GetUnits().Count, battle.View.Probe.Pieces.Units.Count);
    }

    [Fact]
    public void The_pieces_agree_with_the_model_while_computers_fight_in_a_watcher_s_fog()
    {
        using var battle = BattleDriver.NewGame(BuiltInMaps.Official.Load("Token"), config =>
        {
            BattleDriver.AgainstComputer(config);
            BattleDriver.InFog(config);
        });
        battle.View.TimeScale = 2;
        var audits = Audit(battle.View);

        // EndTurn carries the match through the computers' turns, so no step is needed in the
        // loop. It ends on day 10, or earlier once commands are refused.
        for (battle.WaitUntilIdle(); battle.Game.Day < 10 && battle.View.AcceptsCommands;)
        {
            battle.EndTurn();
        }

        Assert.Empty(audits.SelectMany(faults => faults));
        // A damaged piece out of the viewer's sight shows that fighting took place in the fog, the
        // case this test is about.
        Assert.Contains(battle.View.Probe.Pieces.Units, piece => piece is { Visible: false, Health: < HXUnit.FullHealth });
    }

    [Theory]
    [InlineData(HXPlayerType.Default, false, 2)]
    [InlineData(HXPlayerType.Default, true, 1.5f)]
    [InlineData(HXPlayerType.CPU, false, 1)]
    [InlineData(HXPlayerType.CPU, true, 2)]
    public void A_match_is_played_to_its_end_with_the_mouse(HXPlayerType opponent, bool fog, float speed)
    {
        using var battle = BattleDriver.NewGame(new TestBoard(Skirmish).Map, Configure);
        battle.View.TimeScale = speed;
        var audits = Audit(battle.View);
        // The new match is listed as a local game from the start, which gives meaning to the empty
        // list after the end.
        Assert.Single(battle.App.Storage.GetLocalGamesList());

        // Day 60 is a limit for a match that nobody wins: the loop then stops and the check for an
        // inactive game fails, instead of running on.
        for (battle.WaitUntilIdle(); battle.View.IsActiveGame && battle.Game.Day < 60;)
        {
            new ClickingPlayer(battle).PlayTurn();
        }

        Assert.Empty(audits.SelectMany(faults => faults));
        Assert.False(battle.View.IsActiveGame);
        Assert.Empty(battle.App.Storage.GetLocalGamesList());

        void Configure(HXGameConfig config) => (config.PlayerConfigs[1].PlayerType, config.FogOfWar) = (opponent, fog);
    }

    /// <summary>
    /// Must be called before play begins, since earlier drains are not recorded. Each drain adds
    /// one list, empty when pieces and model agree, so the count of lists is the number of checks
    /// made.
    /// </summary>
    static List<List<string>> Audit(HXGameView view)
    {
        List<List<string>> audits = [];
        view.Probe.Queue.Drained.Listen(view, () => audits.Add(view.Mismatches()));
        return audits;
    }
}
