/*
 * Checks the routes that HXPath finds for a gunner from (0,0): which tiles they take, what they
 * cost and how many moves they need. The last test ties the path search to GetValidMovementTiles
 * by comparing both on random boards, so a cost or blocking rule changed in one of them must be
 * changed in the other.
 */
using CsCheck;

namespace Hexfront.Model.Tests.Searches;

public class PathTests
{
    [Theory]
    [InlineData(". . . \n . . . \n . . .", "(0,1)(0,2)(1,2)(2,2)")]
    [InlineData(". . . \n . # . \n . . .", "(0,1)(0,2)(1,2)(2,2)")]
    [InlineData(". . . \n ~ . . \n . . .", "(1,0)(1,1)(1,2)(2,2)")]
    [InlineData(". . . \n b . . \n . r .", "(1,0)(1,1)(1,2)(2,2)")]
    [InlineData("F F . \n . F . \n . . .", "(1,0)(2,0)(2,1)(2,2)")]
    [InlineData(". . . \n ~ . . \n . M .", null)]
    [InlineData(". . ~ \n . . . \n . . .", null)]
    [InlineData(". . r \n . . . \n . . .", null)]
    public void The_route_is_the_cheapest_and_ties_always_fall_the_same_way(string board, string? route)
    {
        var path = Find(TestMatch.From(board), (2, 2), range: 3);

        Assert.Equal(route, path.IsReachable ? string.Concat(path.GetPathPrimitive()) : null);
    }

    [Theory]
    [InlineData(7, 3, 3)]
    [InlineData(6, 3, 2)]
    [InlineData(0, 3, 0)]
    [InlineData(6, 0, 0)]
    public void A_long_route_takes_several_moves(int distance, int range, int moves)
    {
        // Moves are cost over range, rounded up: 7 at range 3 takes 3. With range 0 the route is
        // still reachable but counts 0 moves.
        var path = Find(TestMatch.From(". . . . . . . ."), (distance, 0), range);

        Assert.Equal((true, distance, moves), (path.IsReachable, path.TotalPathCost, path.RequiredMoves));
    }

    [Fact]
    public void A_route_leads_through_an_enemy_that_the_fog_hides() =>
        Assert.True(Find(TestMatch.InFog("r . bF ."), (3, 0), range: 5).IsReachable);

    [Fact]
    public void A_tile_is_within_reach_exactly_when_its_route_is_cheap_enough() =>
        Gen.Char["...FFDMb"].Select(tile => $"{tile}").Array[64].Sample(tiles =>
        {
            const int Range = 11;
            // The eighth from the end is the first tile of the last row, that is (0,0).
            tiles[^8] = "r:Gunner";
            var match = TestMatch.From(string.Join('\n', tiles.Chunk(8).Select(row => string.Join(' ', row))));

            var reach = match.Game.GetValidMovementTiles(HXUnitType.Gunner, Range, (0, 0), match.Red, true, false);

            // The start needs 0 moves and so is missing on both sides. The search returns its
            // tiles in an order of its own, hence the sorting.
            Assert.Equal(
                match.Map.Tiles.Where(tile => Find(match, tile.TileCoordinate, Range).RequiredMoves == 1),
                reach.OrderBy(tile => tile.Index));
        });

    static HXPath Find(TestMatch match, HXTileCoordinate end, int range) =>
        new HXPath((0, 0), end, HXUnitType.Gunner, range, match.Game, match.Red)
            .AvoidEnemyUnitsInPathForPlayer(match.Red, avoidUnitsAtEndTile: true)
            .GeneratePath();
}
