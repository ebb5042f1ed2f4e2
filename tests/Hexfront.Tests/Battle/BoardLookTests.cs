/*
 * Checks how the board is painted by reading single pixels out of captured frames of a headless
 * game. The tests name places in board units, where tile (x, y) reaches from x to x + 1 and the
 * bottom row is y = 0, and the camera turns these into pixels. Colours are compared with one
 * another, not with fixed values. ColorAt does this for a battle; the corner test reads several
 * points from one capture of a bare board.
 */
using System.Numerics;
using Hexfront.Model.Board;
using Hexfront.Model.Maps;
using Hexfront.Testing;
using SkiaSharp;

namespace Hexfront.Tests.Battle;

public sealed class BoardLookTests
{
    const string Coast = """
        r:Gunner . . . . . . b:Gunner .
        ~        ~ ~ ~ ~ ~ ~ ~        ~
        """;

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    public void The_sea_mirrors_a_unit_unless_the_fog_hides_it(int column, bool isMirrored)
    {
        using var battle = BattleDriver.On(Coast, BattleDriver.InFog).Wait(1);
        var water = new Vector2(column + 0.5f, 0.45f);
        var withUnit = ColorAt(battle, water);

        // The piece is all that changes between two captures of the same point, so a different
        // colour there must be its reflection.
        battle.View.Probe.Pieces.Remove(battle.UnitAt(column, 1));

        Assert.Equal(isMirrored, withUnit != ColorAt(battle, water));
    }

    [Fact]
    public void Fog_darkens_the_slab_s_rim_as_it_does_the_ground_beside_it()
    {
        using var battle = BattleDriver.On(Coast, BattleDriver.InFog).Wait(1);
        // Two rows of tiles end at y = 2, so 2.08 lies just past the top edge, on the rim: once
        // next to the red unit, once five columns further off.
        var (seen, fogged) = (ColorAt(battle, new(1.5f, 2.08f)), ColorAt(battle, new(6.5f, 2.08f)));

        Assert.InRange(fogged.Green, 0, seen.Green * 0.7);
    }

    [Theory]
    [InlineData(HXTileSetType.Woodland)]
    [InlineData(HXTileSetType.Glitch)]
    public void Sea_on_a_top_corner_of_the_map_is_cut_round_as_the_slab_is(HXTileSetType tileSet)
    {
        var map = MapGrid.Read("Corners", $"name: Corners\ntileset: {tileSet}\ngrid:\n~ . ~\n. . .\n~ . ~");
        SampleBoard? board = null;
        using var game = HeadlessGame.Showing(() => board = new SampleBoard(map) { Camera = { Size = 2 } }).Wait(1);
        using var picture = game.Host.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        SKColor At(float x, float y)
        {
            var pixel = board!.Camera.WorldToScreen(new Vector2(x, y));
            return pixels.GetPixel((int)pixel.X, (int)pixel.Y);
        }

        // A margin of 0.03 tile puts the first corner at (0.03, 2.97), so close to the tip that
        // rounding cuts it away and sky shows through.
        const float Inside = 0.03f;
        var (sky, sea) = (At(-Inside, 2.5f), At(0.5f, 2.5f));
        foreach (var corner in (SKColor[])[At(Inside, 3 - Inside), At(3 - Inside, 3 - Inside)])
        {
            Assert.True(Distance(corner, sky) < Distance(corner, sea), $"{corner} is {sea}, not {sky}");
        }

        // Along the side, and at the bottom where the strata round the slab off, the sea reaches the map's edge.
        Assert.True(Distance(At(Inside, 2.5f), sea) < Distance(At(Inside, 2.5f), sky));
    }

    /// <summary>
    /// Adds up the differences of three channels, from 0 for equal colours to 765 for black against
    /// white; alpha does not count.
    /// </summary>
    static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    static SKColor ColorAt(BattleDriver battle, Vector2 place)
    {
        using var picture = battle.App.Host.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        var pixel = battle.View.Camera.WorldToScreen(place);
        return pixels.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
