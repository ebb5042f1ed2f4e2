/*
 * Plays short scripted battles through the buttons along the edge of the battle screen: the next
 * button, info box, capture button, cargo buttons and undo. A test draws a one-row or two-row
 * board as text, lets BattleDriver open it, presses controls by widget name and compares the
 * widgets with the state of the match. The Click and Settle helpers wait half a second for panels
 * to come to rest, while battle.App.Click does not, which matters where a test must catch a moment
 * in passing. Tests share no battle; the cargo tests start from the same loaded transport.
 */
using System.Numerics;
using Hexfront.BattleHud.Controls;
using Hexfront.Board;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Pieces;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.BattleHud;

public sealed class DockTests
{
    /// <summary>
    /// The lower line is row y = 0 and the upper one y = 1, so the Carrier stands at (1, 0) and the
    /// open tile above it is (1, 1).
    /// </summary>
    const string Airlift = """
        .  .         .          . .
        r  r:Carrier r:Gunner@4 . b
        """;

    [Fact]
    public void Next_goes_round_the_idle_builders_and_the_units_that_can_move()
    {
        // The arrangement rules two units out: the one from 4 is cargo by now, and the one from 6
        // has spent its move getting to 7. That leaves 0, 1 and 5 as stops.
        using var battle = BattleDriver.On(
            "Y1 rY1 bA1 C1 r r:APC r . Y2", arrange: match => match.Load((4, 0), (5, 0)).Move((6, 0), (7, 0)));

        // Six presses over three stops make two full rounds. The first three are sorted before
        // comparing, so the starting point is left open, but the second round must repeat the
        // first in the same order.
        var visited = Enumerable.Range(0, 6).Select(_ => battle.Click("NextButton").View.Probe.Tiles.Cursor.Tile.X).ToArray();

        Assert.Equal([0, 1, 5], visited[..3].Order());
        Assert.Equal(visited[..3], visited[3..]);

        // Moves the camera well away from the cursor, so the next press has to bring the view to
        // the tile as well as choose it.
        battle.View.Camera.Position += new Vector2(30, 0);
        Assert.True(battle.Click("NextButton").View.Camera.View.Contains(battle.View.Probe.Tiles.Cursor.Position));
    }

    [Fact]
    public void Next_does_not_lead_to_the_hidden_units_of_whoever_is_moving()
    {
        using var battle = BattleDriver.On("rH1 . . . . . . . . . . . . . . b b b b b b b b H2", config =>
        {
            BattleDriver.InFog(config);
            BattleDriver.AgainstComputer(config);
        });
        // The wait ends inside the computer's turn. The press that follows goes through App.Click,
        // without the half second of settling, so that the turn is still running when the checks
        // are made.
        battle.PressEndTurn().Wait(2.1f);

        battle.App.Click("NextButton");

        Assert.False(battle.View.IsActivePlayersTurn);
        Assert.False(battle.View.Probe.Tiles.Cursor.Active);
        Assert.Equal("DAY 1|X", $"{battle.Reads("DayMoneyText")}|{battle.Reads("Charges")}");
    }

    [Fact]
    public void The_info_box_describes_the_tile_and_the_action_button_captures_it()
    {
        // The unit starts at health 7, which must turn up as the third part of the box's text; gas
        // and ammo are taken from the unit's data, so the test survives rebalancing.
        using var battle = BattleDriver.On("rC2:HeavyInfantry@7 b").Tap(0, 0).Settle();
        var data = battle.UnitAt(0, 0).Data;
        Assert.Equal($"CITY|HV INFANTRY|7|{data.Gas}|{data.Ammo}", battle.Reads("InfoBox"));
        // Two separate things are switched on here: the hint flag, which puts an arrow icon in the
        // dock, and the story's own arrow on the map. The capture has to clear the first and leave
        // the second.
        battle.View.State.ActionHint.Value = true;
        battle.View.Probe.Story.RenderHintArrow((1, 0));
        Assert.True(battle.Shows("ActionHintArrow/Icon"));

        battle.Click("CaptureButton");

        Assert.Equal(13, battle.Game.GetStructureAtTile((0, 0))!.Health);
        Assert.False(battle.Shows("CaptureButton") || battle.Shows("ActionHintArrow/Icon"));
        // The arrow on the map belongs to the story, whose triggers take it away.
        Assert.Equal((1, 0), battle.View.Probe.Story.HintArrow.Tile);
    }

    [Fact]
    public void The_info_box_follows_the_unit_that_it_shows_as_the_board_does_to_its_end()
    {
        // Blue has a second unit at 6, so the death of the one at 2 does not leave it without
        // units.
        using var battle = BattleDriver.On("rC1@5 . b@1 . r:HeavyMech . b");
        var (healed, data) = (battle.UnitAt(0, 0), battle.UnitAt(0, 0).Data);

        // Ending two turns brings play back to red, with the unit on its city healed from 5 to at
        // least 6. Nothing is tapped in between, so the box must have followed the change by
        // itself.
        battle.Tap(0, 0).Settle().EndTurn().EndTurn().Settle();
        Assert.InRange(healed.Health, 6, HXUnit.FullHealth);
        Assert.EndsWith($"|LT INFANTRY|{healed.Health}|{data.Gas}|{data.Ammo}", battle.Reads("InfoBox"));

        // The attack that costs the defender its life is yet to be played.
        var doomed = battle.UnitAt(2, 0);
        // After 0.05 seconds the match has already decided the fight, but the board has not shown
        // it. The box must keep to the board and still read health 1, not the outcome.
        battle.Order((4, 0), (2, 0)).Wait(0.05f);
        Assert.True(doomed.FlaggedForDestruction);
        Assert.Contains("|LT INFANTRY|1|", battle.Reads("InfoBox"));

        battle.WaitUntilIdle();
        Assert.EndsWith("|LT INFANTRY|DESTROYED", battle.Reads("InfoBox"));
    }

    [Fact]
    public void The_chosen_cargo_button_is_marked_and_unloads_its_own_unit()
    {
        using var battle = OpenAirlift();
        // Reads the marks afresh at each call, in button order, so that one comparison covers both
        // which button is chosen and that the other is not.
        bool[] Marked() =>
            [.. battle.App.Find<Row>("UnloadButtons").Items.Cast<CardButton>().Select(each => each.Selected)];

        battle.Click("Button1");
        Assert.Equal([true, false], Marked());
        battle.Click("Button1");
        Assert.Equal([false, false], Marked());
        // The second press must move the mark, not add one: [false, true], where independent
        // switches would give [true, true].
        battle.Click("Button1", "Button2");
        Assert.Equal([false, true], Marked());

        // Button2 stands for the cargo loaded second, the Gunner, so that is the unit the tap must
        // set down on (1, 1).
        Assert.Equal(HXUnitType.Gunner, battle.Tap(1, 1).WaitUntilIdle().UnitAt(1, 1).UnitType);
        Assert.False(battle.Shows("UnloadButtons"));
    }

    [Fact]
    public void The_other_picker_stands_the_cargo_on_each_tile_that_it_may_go_to()
    {
        using var battle = OpenAirlift();
        var picker = battle.View.Probe.Board.Add(new UnitTransportUI(battle.View, battle.UnitAt(1, 0)));

        // Right picks the second cargo, and the three figures are one Gunner per tile within
        // reach. Pressing the same side again withdraws the choice and must remove them.
        picker.ButtonClicked(UnitTransportUI.Right);
        Assert.Equal(
            Enumerable.Repeat(HXUnitType.Gunner, 3), picker.Children.Cast<UnitFigure>().Select(each => each.UnitType));

        picker.ButtonClicked(UnitTransportUI.Right);
        Assert.Empty(picker.Children);
    }

    [Fact]
    public void Undo_counts_the_commands_and_takes_one_back_behind_a_glitch_however_often_it_is_pressed()
    {
        using var battle = BattleDriver.On("r . r . . . b").Command((0, 0), (1, 0)).Command((2, 0), (3, 0)).Settle();
        var undo = battle.App.Find<UndoControl>();
        Assert.Equal(2, undo.LitBars);
        // Adding 360 before the remainder brings a negative angle into 0 to 360, so a rotation of
        // -240 passes as 120.
        Assert.Equal(120, (undo.BarsRotation + 360) % 360, tolerance: 0.1);
        battle.View.State.UndoHint.Value = true;

        // Both presses are made without settling, so the second falls while the glitch of the
        // first is still running and must be ignored. One command is then left: the unit at (1, 0)
        // has still moved, and the other is back at (2, 0) with its move.
        battle.App.Click("UndoButton").Click("UndoButton");
        Assert.True(battle.View.Camera.Glitch.Active);
        battle.Settle();

        Assert.Equal((1, false, false), (undo.LitBars, battle.View.Camera.Glitch.Active, undo.Hint.Active));
        Assert.Equal((false, true), (battle.UnitAt(1, 0).HasMove, battle.UnitAt(2, 0).HasMove));
    }

    /// <summary>
    /// Fog overrules the setting: the second row allows undo and still expects no button.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Undo_is_offered_only_where_the_match_allows_it(bool fog, bool allowed, bool shown)
    {
        using var battle = BattleDriver.On("r . b", config => (config.FogOfWar, config.UndoMove) = (fog, allowed));
        Assert.Equal(shown, battle.Settle().Shows("UndoButton"));
    }

    /// <summary>
    /// The loading order decides the buttons: the unit from (0, 0) comes first and the Gunner
    /// second. The tap selects the Carrier, which opens the choice of cargo.
    /// </summary>
    static BattleDriver OpenAirlift() => BattleDriver
        .On(Airlift, arrange: match => match.Load((0, 0), (1, 0)).Load((2, 0), (1, 0)))
        .Tap(1, 0);
}
