/*
 * Checks what a player sees in fog, from single units and structures up to a whole team, and how
 * sight follows moves, saving and the end of a turn.
 */
namespace Hexfront.Model.Tests.Searches;

public class VisionTests
{
    /// <summary>
    /// The plain unit sees two tiles, or four from M, but * stays dark at a distance of two.
    /// </summary>
    [Theory]
    [InlineData("r . . . . C1 b", "(0,0)(1,0)(2,0)(5,0)")]
    [InlineData("rM F * . . . b", "(0,0)(1,0)(3,0)(4,0)")]
    [InlineData("rM:Dropship . . . b", "(0,0)(1,0)(2,0)")]
    public void Units_see_around_them_and_structures_their_own_tile(string row, string seen) =>
        Assert.Equal(seen, string.Concat(TestMatch.InFog(row).Red.VisionTileCoordinates));

    [Fact]
    public void A_move_reveals_who_hides_and_a_saved_game_keeps_the_rest_hidden()
    {
        var match = TestMatch.InFog("r . bF . . n:BatteryFull b");
        Assert.Equal("(0,0)(5,0)", Seen());

        match.Move((0, 0), (1, 0));
        Assert.Equal("(1,0)(2,0)(5,0)", Seen());

        match.Reload();
        Assert.Equal("(1,0)(2,0)(5,0)", Seen());

        string Seen() => string.Concat(match.Map.Tiles
            .Select(tile => tile.TileCoordinate)
            .Where(place => match.Game.UnitExistsAtTile(place, match.Red)));
    }

    [Fact]
    public void A_team_shares_its_vision_and_forgets_passed_ground_when_the_turn_ends()
    {
        // Red and blue are partners here: blue at (12,0) sees green at (10,0) for red, and red's
        // move to (3,0) opens (5,0) for blue. (0,0) then lies three tiles behind red, out of
        // sight.
        var match = TestMatch.From("r . . . . . o . . . g . b", config =>
        {
            config.FogOfWar = true;
            config.ChangeMatchType(HXAutoMatchType.TwoVersusTwo);
        });
        Assert.True(match.Game.UnitExistsAtTile((10, 0), match.Red));

        match.Move((0, 0), (3, 0));
        Assert.True(match.Blue.IsTileInVision((5, 0)) && match.Blue.IsTileInVision((0, 0)));

        Assert.False(match.EndTurn().Blue.IsTileInVision((0, 0)));
    }
}
