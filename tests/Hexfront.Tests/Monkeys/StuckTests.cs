/*
 * Breaks a healthy battle in one way at a time and expects a StuckException. The constructor sets
 * up a small match against the computer, and the tests then call RestCheck or the monkey directly.
 * xUnit builds a new instance for each case, so no damage carries over to the next.
 */
using Hexfront.App;
using Hexfront.Battle;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Events;
using Hexfront.Testing;
using Hexfront.Testing.Monkeys;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Tests.Monkeys;

/// <summary>The monkey's checks are worth something only if a broken game fails them.</summary>
public sealed class StuckTests : IDisposable
{
    /// <summary>
    /// Long enough to count as endless: as a speed of 1 / Ages it holds up the fade, and as a delay
    /// the dialogue.
    /// </summary>
    const float Ages = 1e6f;

    readonly Playground ground = new(new Random(0));

    public StuckTests()
    {
        BattleDriver.Prepare(
            ground.Game.Storage,
            new TestBoard("rH1 . bH2").Map,
            TestMatch.From("rH1 . bH2", BattleDriver.AgainstComputer).Config);
        ground.Game.Load(SceneNames.Game);
        // The check has to pass once before anything is broken; otherwise a later exception would
        // prove nothing.
        RestCheck.Run(ground);
    }

    HXGameView Battle => ground.Battle!;

    [Theory]
    [InlineData("A fade")]
    [InlineData("A dialogue")]
    [InlineData("A playback")]
    [InlineData("The computer's turn")]
    [InlineData("The wait")]
    public void What_never_ends_is_named(string what)
    {
        switch (what)
        {
            case "A fade":
                ground.Host.Fader.Fade(SceneNames.MainMenu, SKColors.Black, speed: 1 / Ages);
                break;
            case "A dialogue":
                ground.Game.App.LoadAndSetupDialogTemplate(DialogEntry.Line70, delay: Ages, showBackground: false);
                break;
            case "A playback":
                // The turn is ended first, so that there is a playback for StopActivities to cut
                // off.
                Battle.Probe.Turns.EndTurnForActivePlayer();
                Battle.Probe.Queue.StopActivities();
                break;
            case "The computer's turn":
                // The commanders are switched off before the turn passes to the computer, which
                // then has nobody to play it.
                Battle.Probe.Commanders.Active = false;
                Battle.Probe.Turns.EndTurnForActivePlayer();
                break;
            default:
                Battle.Add(new Canvas { new Spinner() });
                break;
        }

        Assert.StartsWith(what, Assert.Throws<StuckException>(() => RestCheck.Run(ground)).Message);
    }

    [Fact]
    public void A_battle_whose_menu_has_lost_its_way_out_is_a_dead_end()
    {
        // Single throws if there is not exactly one such button, so a renamed button cannot go
        // unnoticed.
        ground.Host.Scenes.Current!.Descendants().Single(node => node.Name == "BoxMenuButton").Destroy();

        Assert.Throws<StuckException>(new Monkey(ground, new Random(0)).GoHome);
    }

    public void Dispose() => ground.Dispose();
}
