/*
 * Checks how fog is shaped around a tile and how it lifts. The shape theory asks the fog for the
 * pieces it chose on a three by three board; the fading test samples screen pixels before, during
 * and after a fade.
 */
using Hexfront.Board;
using Hexfront.Model.Board;
using Hexfront.Model.Tiling;
using Hexfront.Testing;
using SkiaSharp;
using static Hexfront.Board.FogPieces;

namespace Hexfront.Tests.Board;

public sealed class FogOfWarTests
{
    // Rows run from the top; '#' is fogged.
    [Theory]
    [InlineData("... .#. ...", 1, 1, Round)]
    [InlineData("#.. .#. ...", 1, 1, Round | TopLeft)]
    [InlineData("... .## ...", 1, 1, Round | TopRight | BottomRight)]
    [InlineData(".#. #.. ...", 1, 1, TopLeft)]
    [InlineData("#.# ..# ...", 1, 1, None)]
    [InlineData("### ### ###", 1, 1, All)]
    [InlineData("### ### ###", 0, 0, All & ~BottomLeft)]
    [InlineData("### .## ###", 0, 1, TopRight | BottomRight)]
    public void Fog_is_rounded_by_its_neighbours(string rows, int x, int y, FogPieces expected)
    {
        using var game = Board();
        var fog = game.Find<HXTileMapView>().CreateFogObjects();

        // The predicate tells which tiles are seen. The text starts with the top row, so y 2 reads
        // row 0. In ".#. #.. ..." the seen centre has fog above and to its left, which fills its
        // top left corner; in "#.# ..# ..." no two adjoining sides are fogged, so nothing is
        // drawn.
        fog.Show(place => rows.Split(' ')[2 - place.Y][place.X] == '.');

        Assert.Equal(expected, fog[(x, y)]);
    }

    [Fact]
    public void Fog_starts_closed_is_laid_once_and_fades_from_the_tiles_that_are_seen()
    {
        using var game = Board();
        var view = game.Find<HXTileMapView>();
        var clear = Brightness(game, (0, 2));
        view.CreateFogObjects();
        var fogged = Brightness(game, (0, 2));

        // The second call must hand back the fog already laid. Another layer would leave the first
        // one closed, and the tile could not return to its clear brightness.
        view.CreateFogObjects().Show(place => place == (0, 2));
        Assert.InRange(Brightness(game.Wait(FogOfWar.FadeSeconds / 2), (0, 2)), fogged + 10, clear - 10);
        // Together with the half fade above this makes one and a half fades, so the end is surely
        // past.
        game.Wait(FogOfWar.FadeSeconds);

        Assert.False(view.Fog!.IsFading);
        Assert.Equal(clear, Brightness(game, (0, 2)));
        Assert.True(Brightness(game, (0, 0)) < clear - 20);
    }

    static HeadlessGame Board()
    {
        var map = new HXTileMap(HXTileSetType.Tundra, HXTerrainType.Plains, (3, 3));
        AutoTiler.TileFromTerrain(map);
        return HeadlessGame.Showing(() => new SampleBoard(map), new HeadlessOptions { Size = new SKSizeI(240, 240) });
    }

    static int Brightness(HeadlessGame game, HXTileCoordinate place)
    {
        var pixel = game.Find<BoardCamera>().WorldToScreen(HXTileMapView.TransformTileCoordinateToPosition(place));
        using var picture = game.Host.Capture();
        using var pixels = picture.PeekPixels();
        return pixels.GetPixelColor((int)pixel.X, (int)pixel.Y).Green;
    }
}
