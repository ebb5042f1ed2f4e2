/*
 * Pins down where the battle camera looks: at the start of a turn, after a request to show a tile,
 * after a drag, around the buy menu and at the ends of its zoom. Open builds a map of the wanted
 * size and waits until the battle is idle, and Middle gives the position the camera should then
 * have. Since moves of the camera take time, the tests call Settle before they read its position.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Engine.Platform;
using Hexfront.Model.Board;
using Hexfront.Testing;
using Hexfront.Tests.BattleHud;

namespace Hexfront.Tests.Battle;

public sealed class CameraTests
{
    /// <summary>
    /// Width, height and whether the device is a phone, with both orientations of each.
    /// </summary>
    public static TheoryData<int, int, bool> Screens =>
        new() { { 1920, 1080, false }, { 1080, 1920, false }, { 1334, 750, true }, { 750, 1334, true } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_turn_starts_with_the_player_s_headquarters_in_the_middle(int width, int height, bool mobile)
    {
        using var small = Open(6, 4, width, height, mobile);
        Assert.Equal(Middle(0, 0), small.View.Camera.Position);

        using var large = Open(26, 24, width, height, mobile);
        Assert.Equal(Middle(0, 0), large.View.Camera.Position);
        Assert.Equal(Middle(25, 23), large.EndTurn().View.Camera.Position);
    }

    [Fact]
    public void It_centres_a_tile_unless_it_is_beside_the_last_and_keeps_it_there_on_a_new_screen()
    {
        using var battle = Open(26, 24, 1920, 1080, mobile: false);
        // No tile in this list is next to the one before it, so an unforced request centres it
        // even in a corner of the map.
        foreach (var tile in (HXTileCoordinate[])[(25, 0), (25, 23), (0, 23), (12, 0), (12, 12)])
        {
            battle.View.MoveCameraToTileCoordinate(tile, force: false);
            Assert.Equal(Middle(tile.X, tile.Y), battle.Settle().View.Camera.Position);
        }

        // (13, 12) is beside (12, 12), the last tile shown, so the unforced request changes
        // nothing. The forced one goes there, and padY of -2 lowers the centre from (13.5, 12.5)
        // to (13.5, 10.5).
        battle.View.MoveCameraToTileCoordinate((13, 12), force: false);
        Assert.Equal(Middle(12, 12), battle.Settle().View.Camera.Position);
        battle.View.MoveCameraToTileCoordinate((13, 12), force: true, padY: -2);
        Assert.Equal(Middle(13, 12) - new Vector2(0, 2), battle.Settle().View.Camera.Position);

        battle.App.Resize(1080, 1920);
        Assert.Equal(Middle(13, 12) - new Vector2(0, 2), battle.Settle().View.Camera.Position);
    }

    [Fact]
    public void A_drag_leaves_the_camera_s_last_tile_as_it_was()
    {
        using var battle = Open(26, 24, 1920, 1080, mobile: false);

        // No unit is selected, so the stroke drags the map instead of drawing a route.
        battle.Draw((12, 6), (9, 4), (2, 2));
        var dragged = battle.View.Camera.Position;
        Assert.NotEqual(Middle(0, 0), dragged);

        // The last tile is still the headquarters on (0, 0), wherever the drag went. Its neighbour
        // (1, 0) is therefore not centred unless forced.
        battle.View.MoveCameraToTileCoordinate((1, 0), force: false);
        Assert.Equal(dragged, battle.Settle().View.Camera.Position);
        battle.View.MoveCameraToTileCoordinate((0, 0), force: true);
        Assert.Equal(Middle(0, 0), battle.Settle().View.Camera.Position);
    }

    [Fact]
    public void A_map_that_made_way_for_the_buy_menu_returns_with_the_purchase()
    {
        using var battle = BattleDriver
            .On("H1 Y1 . b", arrange: match => match.Red.Money = 9000, options: HeadlessOptions.UprightPhone).Settle();
        var opening = battle.View.Camera.Position;

        // The tap on the factory opens the menu and shifts the map; the second click on the entry
        // makes the purchase and must bring the old position back.
        Assert.NotEqual(opening, battle.Tap(1, 0).Settle().View.Camera.Position);
        Assert.Equal(opening, battle.Click("LightInfantry", "LightInfantry").View.Camera.Position);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_wheel_zooms_between_four_and_twelve_on_every_screen(int width, int height, bool mobile)
    {
        using var battle = Open(12, 8, width, height, mobile);
        var middle = new Vector2(width, height) / 2;

        // A scroll of 100 goes far past the limit, so the size stops at 4; the second scroll
        // starts from there and crosses the whole range to 12.
        Assert.Equal(4, battle.App.Do(host => host.Scroll(middle, 100)).Step().Find<BoardCamera>().Size);
        Assert.Equal(12, battle.App.Do(host => host.Scroll(middle, -100)).Step().Find<BoardCamera>().Size);
    }

    static Vector2 Middle(int x, int y) => new(x + 0.5f, y + 0.5f);

    /// <summary>A new match on open ground, with the headquarters in opposite corners.</summary>
    static BattleDriver Open(int columns, int rows, int width, int height, bool mobile)
    {
        // The first line of the picture is the top row. Open(6, 4) gives five open tiles and
        // blue's headquarters on (5, 3), two open rows, and red's headquarters on (0, 0) with five
        // open tiles after it. At least two rows are needed, as the count of open rows is rows -
        // 2.
        var ground = string.Concat(Enumerable.Repeat(" . ", columns - 1));
        string[] picture = [$"{ground}bH2", .. Enumerable.Repeat($"{ground}.", rows - 2), $"rH1{ground}"];
        var options = (mobile ? HeadlessOptions.Phone : HeadlessOptions.Landscape) with { Size = new(width, height) };
        return BattleDriver.NewGame(new TestBoard(string.Join('\n', picture)).Map, options: options).WaitUntilIdle();
    }
}
