/*
 * Checks what presses, drags, touches and keys on the map mean before any command comes of them:
 * selecting a unit, describing a tile, moving the map, showing an enemy's range or opening the buy
 * menu. The tests send input through BattleDriver or directly to the headless host, then read the
 * selection from the view's Probe and open panels from its State. Several gestures depend on what
 * is already selected or open, so the order of the taps is part of the test.
 */
using System.Numerics;
using Hexfront.Battle.Contracts;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Model.Board;
using Hexfront.Testing;

namespace Hexfront.Tests.Battle;

public class MapGestureTests
{
    /// <summary>
    /// Row 0 is the lower line: red stands on (0, 0), and the Artillery on (5, 0) serves as the
    /// enemy to describe and to measure.
    /// </summary>
    const string Board = """
        . . . . . .
        r . . . . b:Artillery
        """;

    /// <summary>
    /// Between a tap and a long press lies a stretch that does neither: 0.1 seconds selects, 0.26
    /// does nothing, 0.4 describes.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true, false)]
    [InlineData(0.26f, false, false)]
    [InlineData(0.4f, false, true)]
    public void A_short_press_selects_and_a_long_one_describes(float seconds, bool selects, bool describes)
    {
        using var battle = BattleDriver.On(Board);

        battle.App.Do(host => host.Press(battle.Aim((0, 0)))).Wait(seconds).Do(host => host.Release());

        Assert.Equal(selects, battle.View.Probe.Selection.Unit is not null);
        Assert.Equal(describes, battle.View.State.Facts.Value is not null);
    }

    [Fact]
    public void A_long_press_on_an_open_description_only_closes_it()
    {
        using var battle = BattleDriver.On(Board);
        void LongPress(HXTileCoordinate tile) =>
            battle.App.Do(host => host.Press(battle.Aim(tile))).Wait(0.4f).Do(host => host.Release());

        LongPress((0, 0));
        Assert.True(battle.View.State.Facts.Value is not null);

        // The press is on another tile than the first, yet it does not switch to that tile's
        // description. It takes a third press to open one again.
        LongPress((5, 0));
        Assert.False(battle.View.State.Facts.Value is not null);

        LongPress((5, 0));
        Assert.True(battle.View.State.Facts.Value is not null);
    }

    [Fact]
    public void The_right_button_describes_a_tile_unless_a_unit_is_selected()
    {
        using var battle = BattleDriver.On(Board);

        // The same calls give opposite results because the right button leaves the selection
        // alone. The first tap selects the unit, so the right button describes nothing; the next
        // tap on (0, 0) deselects it, and then the description opens.
        Assert.False(battle.Tap(0, 0).Tap((5, 0), PointerButton.Secondary).View.State.Facts.Value is not null);
        Assert.True(battle.Tap(0, 0).Tap((5, 0), PointerButton.Secondary).View.State.Facts.Value is not null);
    }

    [Fact]
    public void A_drag_keeps_the_map_under_the_pointer_up_to_a_limit_and_selects_nothing()
    {
        using var battle = BattleDriver.On(Board);
        var (camera, from) = (battle.View.Camera, battle.Aim((0, 0)));

        battle.App.Do(host => host.Drag(from, from + new Vector2(180, 90), frames: 4));
        // The drag began on the middle of tile (0, 0), so that point, (0.5, 0.5), must now lie
        // under the pointer to within a tenth of a pixel.
        Assert.Equal(0, Vector2.Distance(from + new Vector2(180, 90), camera.WorldToScreen(new(0.5f))), tolerance: 0.1);
        Assert.Null(battle.View.Probe.Selection.Unit);

        // Dragging right and down moves the camera left and up. It stops at (-3, 5), three tiles
        // beyond the map's left edge at 0 and its top edge at 2.
        battle.App.Do(host => host.Drag(new(300, 300), new(1500, 900)));
        Assert.Equal(new Vector2(-3, 5), camera.Position);
    }

    [Fact]
    public void Fingers_give_a_command_as_the_mouse_does()
    {
        using var battle = BattleDriver.On(Board, options: HeadlessOptions.UprightPhone);

        // The three touches select the unit, propose (2, 0) and confirm it.
        foreach (var tile in new HXTileCoordinate[] { (0, 0), (2, 0), (2, 0) })
        {
            battle.App.Host.Finger(1, battle.Aim(tile), TouchPhase.Began);
            battle.App.Host.Finger(1, battle.Aim(tile), TouchPhase.Ended);
        }

        Assert.NotNull(battle.Game.GetUnitAtTile((2, 0)));
    }

    [Fact]
    public void The_arrow_keys_select_as_they_go_and_may_leave_the_map()
    {
        using var battle = BattleDriver.On(Board);

        // The tap puts the cursor on the empty tile above the unit, so the key alone makes the
        // selection.
        battle.Tap(0, 1).App.Press(Key.Down);
        Assert.Same(battle.UnitAt(0, 0), battle.View.Probe.Selection.Unit);

        // The next step leaves the map at column -1, where there is no unit and the selection
        // ends.
        battle.App.Press(Key.Left).Wait(1);
        Assert.Equal((-1, 0), battle.View.Probe.Tiles.Cursor.Tile);
        Assert.Null(battle.View.Probe.Selection.Unit);
        Assert.Contains("SPACE", battle.App.Texts);
    }

    [Fact]
    public void An_enemy_shows_its_range_until_the_next_tap()
    {
        using var battle = BattleDriver.On(Board);
        var range = battle.View.Probe.Tiles.AttackRange;

        battle.Tap(5, 0);
        // Artillery hits at a distance of two tiles but not next to itself, so (3, 0) is in its
        // range and (4, 0) is not.
        Assert.Contains((3, 0), range.Tiles);
        Assert.DoesNotContain((4, 0), range.Tiles);

        battle.Tap(2, 1);
        Assert.Empty(range.Tiles);
    }

    /// <summary>
    /// The rows that must fail each break one condition: a unit stands on the factory, it belongs
    /// to the other player, or the structure is a city.
    /// </summary>
    [Theory]
    [InlineData("Y1 r b", true)]
    [InlineData("A1 r b", true)]
    [InlineData("rY1 . b", false)]
    [InlineData("Y2 r b", false)]
    [InlineData("C1 r b", false)]
    public void Only_a_free_factory_or_airport_of_one_s_own_opens_the_buy_menu(string row, bool opens)
    {
        using var battle = BattleDriver.On(row);

        Assert.Equal(opens, battle.Tap(0, 0).View.State.Structure.Value is not null);
        Assert.Null(battle.Tap(2, 0).View.State.Structure.Value);
    }

    [Fact]
    public void A_tap_on_the_map_only_withdraws_the_question_of_ending_the_turn()
    {
        using var battle = BattleDriver.On(Board);
        battle.Tap(1, 1).App.Click("BoxMenuButton");
        Assert.Equal(HXBoxMenuState.EndTurn, battle.View.State.BoxMenu.Value);

        // The tap lands on a unit that could be selected, but with the question open it is used up
        // by closing it.
        battle.Tap(0, 0);

        Assert.Equal(HXBoxMenuState.DefaultMenu, battle.View.State.BoxMenu.Value);
        Assert.Null(battle.View.Probe.Selection.Unit);
    }
}
