/*
 * Checks the drawn map: painting in the editor, gaps between tiles, the sums between positions and
 * tiles, forest and glitch animation, and the minimap. Tests build a map, run it through the
 * AutoTiler or take a sample one, show it on a small screen and compare either nodes or captured
 * pixels. Picture returns the bytes of a capture, so two looks are the same only if every pixel
 * is. The editor mode shows the map's own spawns, the game mode does not.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Model.Board;
using Hexfront.Model.Json;
using Hexfront.Model.Pieces;
using Hexfront.Model.Tiling;
using Hexfront.Testing;
using SkiaSharp;
using static Hexfront.Model.Board.HXTerrainType;

namespace Hexfront.Tests.Board;

public sealed class TileMapViewTests
{
    static readonly HeadlessOptions Small = new() { Size = new SKSizeI(480, 270) };

    [Theory]
    [InlineData(HXTileSetType.Woodland)]
    [InlineData(HXTileSetType.Glitch)]
    public void A_painted_map_looks_as_it_does_when_saved_and_opened_again(HXTileSetType tileSet)
    {
        HXTerrainType[] brushes = [Water, Plains, Plains, Road, Road, Dirt, Forest, Mountain, Cloud];
        var map = Tiled(tileSet, Water, (9, 7));
        using var game = Show(map, HXTileMapRenderMode.Editor);
        var empty = Picture(game);
        var view = game.Find<HXTileMapView>();
        // The fixed seed repeats the same strokes on each run. With 200 strokes on 63 tiles many
        // are painted over several times, which tests that no trace of an earlier terrain is left.
        var random = new Random(3);
        for (var strokes = 0; strokes < 200; strokes++)
        {
            view.DrawTile((random.Next(9), random.Next(7)), random.GetItems(brushes, 1)[0]);
        }

        var painted = Picture(game);

        // The painted view has to go first, or it would still be in the picture that is meant to
        // show the saved map alone.
        view.Destroy();
        var saved = HXTileMap.FromJson(map.ToJson());
        HXTileMapView.AddStoredTileMapToScene(game.Find<SampleBoard>(), saved, view.RenderMode);

        // Guards the next check, which would also hold if the strokes had drawn nothing.
        Assert.False(painted.SequenceEqual(empty));
        Assert.True(painted.SequenceEqual(Picture(game)));
    }

    [Fact]
    public void A_stroke_leaves_distant_tiles_alone()
    {
        using var game = Show(Tiled(HXTileSetType.Woodland, Water, (9, 9)), HXTileMapRenderMode.Editor);
        var view = game.Find<HXTileMapView>();
        // A redrawn tile gets new child nodes, so a destroyed child reveals the rebuild. The
        // stroke at (1, 1) touches the tile beside it, but not the one three columns away.
        var (near, far) = (view[(2, 1)].Children[0], view[(4, 1)].Children[0]);

        Assert.True(view.DrawTile((1, 1), Plains));

        Assert.Equal((true, false), (near.IsDestroyed, far.IsDestroyed));
    }

    [Fact]
    public void Only_the_editor_shows_the_maps_own_pieces_and_its_strokes_add_and_remove_them()
    {
        var map = SampleBoard.Map(HXTileSetType.Desert);
        var file = map.ToJson();
        using var battle = Show(map, HXTileMapRenderMode.Game);
        Assert.Empty(battle.All<StructureView>());
        // Showing a map for play must not write anything into it.
        Assert.Equal(file, map.ToJson());

        using var editor = Show(map, HXTileMapRenderMode.Editor);
        var view = editor.Find<HXTileMapView>();
        Assert.Equal(map.SpawnObjects.Count, editor.All<StructureView>().Count());
        view.DrawUnit((1, 9), HXUnitType.Ranger, HXPlayerColor.Red);
        Assert.Single(editor.All<UnitFigure>());
        // Water under the ranger takes its spawn away, and the figure goes with it.
        view.DrawTile((1, 9), Water);
        Assert.Empty(editor.All<UnitFigure>());
    }

    [Theory]
    [InlineData(1.3f)]
    [InlineData(2.77f)]
    [InlineData(5.1f)]
    public void No_sky_shows_between_tiles_at_any_zoom(float cameraSize)
    {
        using var game = Show(SampleBoard.Map(HXTileSetType.Tundra), HXTileMapRenderMode.Game);
        var camera = game.Find<BoardCamera>();
        // With the camera's own visual off, whatever the tiles leave uncovered stays transparent
        // in the picture.
        camera.Children.OfType<Visual>().Single().Active = false;
        (camera.Size, camera.Position) = (cameraSize, new Vector2(8.37f, 0.613f));
        using var picture = Pictures.Draw(Small.Size, canvas => camera.Draw(canvas, SKRect.Create(Small.Size)));
        using var pixels = SKBitmap.FromImage(picture);

        var slab = new WorldRect(new(0.1f, -0.9f), new(17.9f, 9.9f));
        // Takes the world point under each pixel's centre, as a rectangle of no size, and skips
        // those outside the slab. An alpha below 250 of 255 counts as a hole, which leaves a
        // little room for rounding.
        var holes =
            from y in Enumerable.Range(0, pixels.Height)
            from x in Enumerable.Range(0, pixels.Width)
            where slab.Overlaps(WorldRect.Around(camera.ScreenToWorld(new(x + 0.5f, y + 0.5f)), default))
            where pixels.GetPixel(x, y).Alpha < 250
            select (x, y);
        Assert.Empty(holes);
    }

    /// <summary>
    /// Columns 0 to 4 are on the map, so 4.999 is the last tile and 5 is outside. Below zero the
    /// result is not a plain floor: -0.5 gives -1, but exactly -1 gives -2.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 0.2f, 2, 0, true)]
    [InlineData(4.999f, 3.9f, 4, 3, true)]
    [InlineData(5f, 0f, 5, 0, false)]
    [InlineData(-0.5f, 3.9f, -1, 3, false)]
    [InlineData(-1f, 0f, -2, 0, false)]
    public void A_position_lies_on_a_tile(float x, float y, int column, int row, bool isOnMap)
    {
        using var game = Show(Tiled(HXTileSetType.Woodland, Plains, (5, 5)), HXTileMapRenderMode.Game);
        var (view, position) = (game.Find<HXTileMapView>(), new Vector2(x, y));

        Assert.Equal((column, row), HXTileMapView.TransformPositionToTileCoordinate(position));
        Assert.Equal(isOnMap, view.IsInTileMap(position));
        // The way through the screen must find the same tile as the coordinate does, and agree
        // with it off the map as well.
        Assert.Equal(
            view.TileMap.GetTileAtTileCoordinate((column, row)),
            view.TileAtScreen(Camera.Main!.WorldToScreen(position)));
    }

    [Fact]
    public void A_forest_rustles_and_then_sways_again()
    {
        using var game = Show(Tiled(HXTileSetType.Savanna, Forest, (3, 3)), HXTileMapRenderMode.Game);
        var view = game.Find<HXTileMapView>();
        var trees = view[(1, 1)].Children.OfType<RigNode>().Single().Player;

        view.RustleForest((1, 1));
        Assert.Equal("Movement", trees.Current!.Clip.Name);
        game.Wait(1);
        Assert.Equal(("Idle", true), (trees.Current.Clip.Name, trees.Current.Loop));
    }

    [Fact]
    public void The_glitch_tears_the_picture_only_while_it_is_on()
    {
        using var game = Show(SampleBoard.Map(HXTileSetType.Woodland), HXTileMapRenderMode.Game).Wait(0.5f);
        var glitch = game.Find<BoardCamera>().Glitch;
        var calm = Picture(game);

        glitch.Active = true;
        // No time is let pass between the captures, so the glitch alone accounts for the
        // difference.
        Assert.False(calm.SequenceEqual(Picture(game)));
        glitch.Active = false;
        Assert.True(calm.SequenceEqual(Picture(game)));

        Assert.Equal(glitch.ChromaticGlitch / 1024, glitch.At(0).Amount, precision: 6);
        Assert.Equal(Vector2.Zero, glitch.At(0.08).Pixel);
        // The shift is held for a while and not drawn anew at each moment: 0.09 and 0.16 share one
        // value.
        Assert.Equal(glitch.At(0.09).Pixel, glitch.At(0.16).Pixel);
    }

    [Fact]
    public void A_minimap_is_square_with_the_map_upright_in_its_middle()
    {
        using var game = new HeadlessGame();
        // Land fills the lower left quarter, x 0 to 3 and y 0 to 1, so a flipped or mirrored
        // minimap would show.
        var map = new HXTileMap(HXTileSetType.Woodland, (8, 4), place => place is ( < 4, < 2) ? Plains : Water);
        AutoTiler.TileFromTerrain(map);

        using var picture = Minimap.Render(game.Host.Art, map, side: 80);
        using var pixels = SKBitmap.FromImage(picture);

        string Sees(int x, int y) => pixels.GetPixel(x, y) switch
        {
            { Alpha: 0 } => "nothing",
            var color => color.Blue > color.Green ? "sea" : "land",
        };
        // Eight columns in 80 pixels make 10 a tile, so the map is 40 high with 20 empty pixels
        // above and below. Pixel (15, 55) is column 1 in the lowest row, which is land; (65, 55)
        // is column 6, which is sea; 18 and 62 fall outside.
        Assert.Equal(
            ["nothing", "sea", "land", "sea", "nothing"],
            [Sees(15, 18), Sees(15, 23), Sees(15, 55), Sees(65, 55), Sees(15, 62)]);
    }

    static HXTileMap Tiled(HXTileSetType tileSet, HXTerrainType terrain, HXTileCoordinate size)
    {
        var map = new HXTileMap(tileSet, terrain, size);
        AutoTiler.TileFromTerrain(map);
        return map;
    }

    static HeadlessGame Show(HXTileMap map, HXTileMapRenderMode mode) =>
        HeadlessGame.Showing(() => new SampleBoard(map, mode), Small);

    static byte[] Picture(HeadlessGame game)
    {
        using var picture = game.Host.Capture();
        using var pixels = picture.PeekPixels();
        // The copy is needed because the span points into the capture, which is disposed on
        // return.
        return pixels.GetPixelSpan().ToArray();
    }
}
