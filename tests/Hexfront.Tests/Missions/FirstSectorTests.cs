/*
 * Plays four early missions with the mouse and compares what is said with a fixed list, in order.
 * MissionRun does the clicking and the listening; a second test taps through the first lesson by
 * hand to find the way to the end of the turn.
 */
using Hexfront.Model.Events;
using Hexfront.Testing;
using Hexfront.Testing.Missions;
using static Hexfront.Model.Events.DialogEntry;

namespace Hexfront.Tests.Missions;

public sealed class FirstSectorTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("PressStart", Line0, Line3, Line5, Line1, Line4, Line6, Line7, Line8, Line9, Line10, Line2, Line22)]
    [InlineData("FindersKeepers", Line11, Line12, Line13, Line17, Line20, Line21, Line19, Line18)]
    [InlineData("HeavyMetal", Line14, Line23, Line25, Line27, Line35, Line50)]
    [InlineData("SpecialDelivery", Line30, Line33, Line31, Line36, Line37, Line38, Line39, Line112, Line40, Line44)]
    public void A_lesson_is_won_with_the_mouse_and_its_hints_come_in_order(string map, params DialogEntry[] hints)
    {
        var run = MissionRun.Open(game, map);

        run.SolveByClicks();

        Assert.True(run.Battle.Game.IsWon);
        Assert.Equal(hints, run.Heard);
        // Unfired also covers triggers with other responses than a conversation, so one of those
        // left over fails the test unless its Dialog is on the excused list.
        Assert.Empty(run.Unfired.Except(DetourTests.Conversations));
    }

    [Fact]
    public void The_way_to_the_end_of_the_turn_is_where_the_first_lesson_says_when_it_says_it()
    {
        var battle = MissionRun.Open(game, "PressStart").Battle;

        battle.Tap(1, 2).Listen().Tap(2, 2).Tap(2, 2);
        // The test goes on only once Line5 is on screen, since it is the state after that
        // conversation that is checked.
        game.WaitUntil(() => game.App.DialogManager is { Active: true, CurrentDialog: Line5 }).SkipDialogue();

        // A tap on the unit's new tile must not bring up the menu button, while the tap on (4, 5)
        // below must.
        Assert.False(battle.WaitUntilIdle().Tap(2, 2).App.IsShown("BoxMenuButton"));
        battle.Tap(4, 5);
        Assert.Contains("MENU", game.Texts);
        Assert.Contains("END TURN", game.Click("BoxMenuButton").Texts);
    }
}
