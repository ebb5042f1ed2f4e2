using Hexfront.Model.Records;
using Hexfront.Testing.Missions;

namespace Hexfront.Tests.Missions;

public class WinnabilityTests
{
    public static TheoryData<string> Maps => [.. BuiltInMissions.All.Select(mission => mission.MapId!)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_mission_can_be_won_by_its_day_target_but_not_by_waiting(string map)
    {
        var mission = BuiltInMissions.OnMap(map);
        var (solved, waited) = (mission.Solve(), mission.StartMatch());
        waited.PlayThrough(Solutions.LastDay, idle: waited.Game.Hero);

        Assert.Empty(solved.IllegalEvents);
        Assert.True(solved.Game.IsWon);
        Assert.InRange(solved.Game.Day, 1, mission.Day);
        Assert.False(waited.Game.IsWon);
    }

    [Fact]
    public void Most_puzzles_are_beyond_the_commander()
    {
        var games = BuiltInMissions.Of(MissionCategory.Puzzle)
            .Select(puzzle => puzzle.StartMatch().PlayThrough(Solutions.LastDay).Game);

        Assert.InRange(games.Count(game => game.IsWon), 0, 1);
    }

    // The others take seconds each, and are left to the missions tool.
    [Theory]
    [InlineData("HighGround")]
    [InlineData("ShortFuse")]
    [InlineData("Taxi")]
    public void A_puzzle_has_one_solution_and_every_other_line_loses(string map)
    {
        var puzzle = BuiltInMissions.OnMap(map);
        var search = new PuzzleSearch(puzzle);

        Assert.Equal(PuzzleSearch.DeedsOfSolution(puzzle).Order(), search.NecessaryDeeds.Order());
        Assert.Equal(0, search.UnpunishedMisses);
    }
}
