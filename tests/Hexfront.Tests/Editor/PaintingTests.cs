/*
 * Plays the map editor through a headless game and checks what taps, drags, pans and button clicks
 * leave on the map. xUnit builds a new instance of the class for each test, so the tests start
 * from their own empty 12 by 10 map and Dispose ends the game behind it. Input goes in through the
 * game helpers or through the host's pointer and fingers, and results are read back from the map
 * model or the drawn nodes. The last test skips the host and hands touches straight to the editor,
 * then compares the drawing with that of the reloaded map.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Testing;

namespace Hexfront.Tests.Editor;

public sealed class PaintingTests : IDisposable
{
    /// <summary>
    /// Columns run from 0 to 11 and rows from 0 to 9, so (12, 4) and (-1, 4) lie one step past the
    /// right and left edges.
    /// </summary>
    readonly HeadlessGame game = HeadlessGame.AtEditor().CreateMap("Canvas", 12, 10);

    /// <summary>
    /// Read from the editor at each use, so it follows the map that is open now. It needs an open
    /// map, which the field above provides.
    /// </summary>
    HXTileMap Map => game.Editor.TileMap!;
    /// <summary>
    /// A lazy query: it is run again at each assertion and so sees the land as it is at that
    /// moment.
    /// </summary>
    IEnumerable<HXTileCoordinate> Land => Map.GetAllLandTiles().Select(tile => tile.TileCoordinate);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_paints_when_the_finger_lifts_and_nothing_paints_off_the_map()
    {
        // A finger that is merely down has painted nothing yet; the tile must appear with the
        // Ended event below.
        game.Host.Finger(1, game.PixelOf((3, 3)), TouchPhase.Began);
        Assert.Empty(Land);

        game.Host.Finger(1, game.PixelOf((3, 3)), TouchPhase.Ended);
        game.Dab("Plains", (12, 4), (-1, 4));
        Assert.Equal([(3, 3)], Land);
    }

    [Fact]
    public void A_quick_drag_leaves_no_gaps_but_does_not_join_two_strokes()
    {
        game.Click("Road").Sweep((1, 1), (8, 4)).Sweep((1, 8), (3, 8));

        // The second stroke lies in row 8, so the filter leaves the first one. Sorting by X + Y
        // puts its tiles in walking order from (1, 1) to (8, 4), and a skipped tile would show up
        // as a neighbouring pair that is not adjacent.
        var bridge = Land.Where(place => place.Y < 8).OrderBy(place => place.X + place.Y).ToArray();
        Assert.Equal((new HXTileCoordinate(1, 1), new HXTileCoordinate(8, 4)), (bridge[0], bridge[^1]));
        Assert.All(bridge.Zip(bridge.Skip(1), HXRules.IsTileCoordinateAdjacent), Assert.True);
        // The 3 stands for (1, 8), (2, 8) and (3, 8). Tiles joining the end of one stroke to the
        // start of the next would break this sum or the chain checked above.
        Assert.Equal(bridge.Length + 3, Land.Count());
    }

    [Fact]
    public void A_double_click_on_a_button_of_the_menu_does_not_paint_the_tile_behind_it()
    {
        // The pointer still rests where the last click of SaveMap was made, so clicking there 0.15
        // seconds later acts as the second half of a double click.
        game.SaveMap().Wait(0.15f).Do(host => host.Click(host.Input.PointerPosition));

        // Proves that a tile does lie under the pointer; otherwise the empty land below would show
        // nothing.
        Assert.NotNull(game.Editor.TileMapView!.TileAtScreen(game.Host.Input.PointerPosition));
        Assert.Empty(Land);
    }

    [Fact]
    public void The_right_button_pans_and_paints_nothing_when_released()
    {
        // The pixel that tile (5, 5) should have moved to: its old place plus the distance the
        // pointer is dragged.
        var target = game.PixelOf((5, 5)) + new Vector2(200, 100);
        game.Host.Press(game.PixelOf((5, 5)), PointerButton.Secondary);
        game.Host.MovePointer(target);
        game.Host.Release(PointerButton.Secondary);

        AssertNear(target, game.PixelOf((5, 5)));
        Assert.Empty(Land);
    }

    [Fact]
    public void Two_fingers_pan_without_painting_and_lifting_one_makes_no_jump()
    {
        var (host, start, apart, step) = (game.Host, game.PixelOf((5, 5)), new Vector2(0, 100), new Vector2(30, 0));
        host.Finger(1, start, TouchPhase.Began);
        host.Finger(2, start + apart, TouchPhase.Began);
        for (var move = 1; move <= 3; move++)
        {
            // Both fingers move in one Send, so their distance of 100 pixels is kept from one move
            // to the next.
            host.Send(
                new InputEvent.FingerChanged(new Touch(1, start + step * move, TouchPhase.Moved)),
                new InputEvent.FingerChanged(new Touch(2, start + apart + step * move, TouchPhase.Moved)));
        }

        host.Finger(2, start + apart + step * 3, TouchPhase.Ended);
        host.Finger(1, start + step * 4, TouchPhase.Moved);
        host.Finger(1, start + step * 4, TouchPhase.Ended);

        // Finger 1 travels four steps of 30 pixels, 120 in all, the last of them alone. The map is
        // expected to have followed two steps, 60 pixels, so neither the lift nor the lone move
        // may shift it further.
        AssertNear(start + step * 2, game.PixelOf((5, 5)));
        Assert.Empty(Land);
    }

    [Fact]
    public void The_palette_hides_the_tiles_beneath_it_from_a_stroke()
    {
        // Scrolling changes where tiles lie on the screen, so the pixels are worked out after it.
        // The assertion below makes sure that (2, 5) really ended up under the interface.
        game.Host.Scroll(game.PixelOf((11, 5)), notches: 8);
        var (from, to) = (game.PixelOf((8, 5)), game.PixelOf((2, 5)));
        Assert.True(game.Host.IsOverInterface(to));

        game.Host.Drag(from, to, frames: 40);
        Assert.Contains((8, 5), Land);
        Assert.DoesNotContain((2, 5), Land);
    }

    [Fact]
    public void Pieces_take_the_chosen_colour_but_only_reactors_and_the_eraser_work_without_an_army()
    {
        // Blue is chosen for the city, wall, rangers and battery, yet the wall and battery come
        // out neutral. With Neutral chosen the gunner on (5, 0) is not placed, while Blank removes
        // the ranger on (3, 0), which leaves four spawns.
        game.Sweep((0, 0), (5, 0))
            .Click("Blue").Dab("City", (0, 0)).Dab("Wall", (1, 0))
            .Click("UnitDrawModeToggle").Dab("Ranger", (2, 0), (3, 0)).Dab("BatteryFull", (4, 0))
            .Click("Neutral").Dab("Gunner", (5, 0)).Dab("Blank", (3, 0));

        HXTileMapSpawn[] expected =
        [
            new((0, 0), HXPlayerColor.Blue, HXStructureType.City),
            new((1, 0), HXPlayerColor.Neutral, HXStructureType.Wall),
            new((2, 0), HXPlayerColor.Blue, HXUnitType.Ranger),
            new((4, 0), HXPlayerColor.Neutral, HXUnitType.BatteryFull),
        ];
        Assert.Equal(expected, Map.SpawnObjects);
    }

    [Fact]
    public void A_bridge_lifts_the_unit_that_hovers_over_its_tile()
    {
        // The jet is placed before its tile has any land. Painting the road afterwards must move
        // the existing figure to the new height, and Single also fails if a second figure is left
        // behind.
        game.Click("UnitDrawModeToggle").Dab("Jet", (4, 4)).Click("TerrainDrawModeToggle").Dab("Road", (4, 4));
        Assert.Equal(Map.UnitPositionOn((4, 4)), Assert.Single(game.All<UnitFigure>()).Position);
    }

    [Fact]
    public void Turning_the_screen_keeps_the_brush_and_frames_the_map_anew()
    {
        // Mode and colour are picked before the screen turns. The jets then go to opposite
        // corners, which works if the whole map is within reach in the upright layout.
        game.Sweep((0, 9), (11, 9)).Click("UnitDrawModeToggle").Click("Green")
            .Resize(1080, 1920).Dab("Jet", (0, 0), (11, 9));

        Assert.Equal(2, Map.GetUnitCount(HXUnitType.Jet));
        Assert.All(Map.SpawnObjects, spawn => Assert.Equal(HXPlayerColor.Green, spawn.PlayerColor));
        Assert.Empty(game.LayoutFaults());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Strokes_redraw_only_nearby_tiles_and_end_in_the_drawing_of_the_saved_file(int seed)
    {
        var (editor, strokes) = (game.Editor, new RandomStrokes(game, seed));
        var view = editor.TileMapView!;
        for (var stroke = 0; stroke < 800; stroke++)
        {
            // Copied to arrays before the touch, because a lazy query would read the children
            // after the redraw. The outer array follows the order of Map.Tiles and is looked up by
            // tile.Index below.
            var before = Map.Tiles.Select(tile => view[tile.TileCoordinate].Children.ToArray()).ToArray();
            var touch = strokes.Next();
            editor.ReceiveTouchInput(touch);

            var painted = view.TileAtScreen(touch.Position)!.TileCoordinate;
            // A tile counts as redrawn when a visual it held before the touch has been destroyed;
            // such tiles may lie at most 2 steps from the painted one.
            var redrawn = Map.Tiles.Where(tile => before[tile.Index].Any(visual => visual.IsDestroyed));
            Assert.All(redrawn, tile => Assert.InRange(HXRules.GetTileDistance(tile.TileCoordinate, painted), 0, 2));
        }

        // Taken before the map is loaded again, since loading replaces the view. NotSame then
        // guards against comparing a view with itself.
        var drawn = Describe(view);
        game.SaveMap().OpenMenu().LoadMap(editor.Document!.Id);
        Assert.NotSame(view, editor.TileMapView);
        Assert.Equal(drawn, Describe(editor.TileMapView!));
    }

    /// <summary>
    /// One line of text per visual, giving picture, position and drawing order. Sorting the lines
    /// makes the comparison independent of the order in which nodes were added, while duplicates
    /// still count.
    /// </summary>
    static string[] Describe(HXTileMapView view) =>
    [
        .. view.Descendants().OfType<Visual>()
            .Select(visual => $"{PictureOf(visual)} {visual.Position} {visual.SortingLayer} {visual.SortingOrder}")
            .Order(),
    ];

    /// <summary>
    /// Names what a node shows: rig and skin, or the sprite, which may be null. Other visuals are
    /// told apart by node name.
    /// </summary>
    static string PictureOf(Node visual) => visual switch
    {
        RigNode rig => $"{rig.Player.Rig.Name} {rig.Skin}",
        SpriteNode sprite => $"{sprite.Sprite?.Name}",
        _ => visual.Name,
    };

    /// <summary>
    /// Allows a distance of up to one pixel between the two points.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.InRange(Vector2.Distance(expected, actual), 0, 1);
}
