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
        Assert.Empty(run.Unfired.Except(DetourTests.Conversations));
    }
}
