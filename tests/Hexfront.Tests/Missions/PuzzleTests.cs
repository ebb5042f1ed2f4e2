/*
 * Checks that each puzzle can be won by its solution, that the computer's commander rarely finds a
 * win by itself, and, for three small maps, that a search finds no other way. The first test goes
 * through MissionRun and the screen; the others work on the model alone.
 */
using Hexfront.Model.Records;
using Hexfront.Testing;
using Hexfront.Testing.Missions;

namespace Hexfront.Tests.Missions;

public class PuzzleTests
{
    static IEnumerable<HXMission> Puzzles => BuiltInMissions.Of(MissionCategory.Puzzle);

    [Fact]
    public void Every_puzzle_can_be_solved_with_the_mouse()
    {
        // One game serves all the puzzles, as MissionRun.Open prepares the mission and loads the
        // battle scene anew for each.
        using var game = new HeadlessGame();

        Assert.All(Puzzles, puzzle =>
        {
            var run = MissionRun.Open(game, puzzle.MapId!);
            run.SolveByClicks();
            Assert.True(run.Battle.Game.IsWon);
        });
    }

    [Fact]
    public void Most_puzzles_are_beyond_the_commander() => Assert.InRange(
        Puzzles.Count(puzzle => puzzle.StartMatch().PlayThrough(Solutions.LastDay).Game.IsWon), 0, 1);

    // The others take seconds each, and are left to the missions tool.
    [Theory]
    [InlineData("HighGround")]
    [InlineData("ShortFuse")]
    [InlineData("Taxi")]
    public void A_puzzle_has_one_solution_and_every_other_line_loses(string map)
    {
        var puzzle = BuiltInMissions.OnMap(map);
        var search = new PuzzleSearch(puzzle);

        // Sorting makes the order of the deeds irrelevant, but not their number.
        Assert.Equal(PuzzleSearch.DeedsOfSolution(puzzle).Order(), search.NecessaryDeeds.Order());
        Assert.Equal(0, search.UnpunishedMisses);
    }
}
