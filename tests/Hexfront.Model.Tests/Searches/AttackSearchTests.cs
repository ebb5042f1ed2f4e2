/*
 * Checks, on boards of one or two rows, which tiles a unit threatens, which enemies it can hit and
 * from which tile it would attack, the last two worked out from the tiles that
 * GetValidMovementTiles returns.
 */
namespace Hexfront.Model.Tests.Searches;

public class AttackSearchTests
{
    [Theory]
    [InlineData("r . . . b", "(1,0)(2,0)(3,0)(0,0)(4,0)", "(4,0)")]
    [InlineData("r . . r b", "(1,0)(2,0)(0,0)(3,0)", "")]
    [InlineData("r b:Jet b", "(0,0)(1,0)", "")]
    [InlineData("r:Artillery b ~ b b", "(2,0)(3,0)", "(3,0)")]
    [InlineData("r:APC b", "", "")]
    public void Direct_units_threaten_after_moving_and_ranged_ones_from_where_they_stand(
        string row, string threatened, string targets)
    {
        var match = TestMatch.From(row);
        var (game, unit) = (match.Game, match.UnitAt(0, 0));

        var enemies = game.GetEnemyUnitsInAttackRangeOfUnit(unit, game.GetValidMovementTiles(unit, false));

        Assert.Equal(threatened, string.Concat(game.GetAttackRangeTilesForUnit(unit)));
        Assert.Equal(targets, string.Concat(enemies.Select(enemy => enemy.TileCoordinate)));
    }

    [Theory]
    [InlineData(". b \n r .", "(1,0)")]
    [InlineData(". b \n r r", "(0,1)")]
    [InlineData("~ b \n r r", null)]
    [InlineData(". . \n r b", "(0,0)")]
    public void An_attack_is_made_from_the_nearest_free_tile(string board, string? from)
    {
        // The lower row is y = 0. With blue at (1,1), red takes (1,0) first, (0,1) when a friend
        // stands there, and nothing when water closes that too. Already beside its target, it
        // stays at (0,0).
        var match = TestMatch.From(board);
        var (game, unit) = (match.Game, match.UnitAt(0, 0));

        var tile = game.GetAttackFromTileForUnit(
            unit, game.GetUnitsForPlayer(match.Blue)[0], game.GetValidMovementTiles(unit, false));

        Assert.Equal(from, tile?.ToString());
    }
}
