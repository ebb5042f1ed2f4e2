/*
 * Checks what a unit's view shows on the board: its alert bubble, health count, tint, facing,
 * movement and visibility. Each test builds its own PieceStage from a text map, takes a view from
 * it with ViewAt, changes the unit or the stage and calls the view. Where time matters,
 * stage.Game.Wait moves the clock on before the outcome is read. Waits add up within a test, so
 * the expected values hold only in the order in which the steps stand.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Model.Events;
using static Hexfront.Board.HXUnitAnimationState;

namespace Hexfront.Tests.Board;

public sealed class UnitViewTests
{
    /// <summary>
    /// The rows sit on both sides of the limits: 15 gas and 3 ammo raise nothing, while 14 and 2
    /// do. The APC without ammo and the BatteryFull without gas or ammo show that a supply at zero
    /// does not warn for every type.
    /// </summary>
    [Theory]
    [InlineData("r", 15, 3, "")]
    [InlineData("r@9", 14, 2, "Health Gas Ammo")]
    [InlineData("r:APC", 14, 0, "Gas")]
    [InlineData("n:BatteryFull@4", 0, 0, "Health")]
    public void The_bubble_warns_of_what_runs_low(string unit, int gas, int ammo, string alerts)
    {
        using var stage = new PieceStage($"{unit} H1 H2");
        var view = stage.ViewAt(0, 0);
        (view.Unit.Gas, view.Unit.Ammo) = (gas, ammo);

        view.RefreshActiveAlerts();

        Assert.Equal(alerts, string.Join(' ', view.Bubble.ActiveAlerts));
        Assert.Equal(alerts == "" ? 0 : 1, view.Bubble.Alpha);
    }

    [Fact]
    public void Several_alerts_take_turns_at_the_same_pace_at_any_game_speed()
    {
        using var stage = new PieceStage("r b");
        var view = stage.ViewAt(0, 0);
        (view.Unit.Gas, view.Unit.Ammo, stage.Shown.TimeScale) = (10, 2, 2);
        view.RefreshActiveAlerts();

        string[] IconsAfter(float seconds)
        {
            // Waits run on from one call to the next, so the four checks below look at 4.4, 4.9,
            // 5.4 and 9.9 seconds.
            stage.Game.Wait(seconds);
            var icons = view.Bubble.Children.Cast<SpriteNode>();
            return [.. icons.Where(icon => icon.Alpha > 0).Select(icon => icon.Sprite!.Name)];
        }

        Assert.Equal(["Alert_Gas"], IconsAfter(4.4f));
        // At 4.9 seconds one icon fades out while the next fades in, so both have some alpha. The
        // times hold although TimeScale is 2.
        Assert.Equal(["Alert_Gas", "Alert_Ammo"], IconsAfter(0.5f));
        Assert.Equal(["Alert_Ammo"], IconsAfter(0.5f));
        Assert.Equal(["Alert_Gas"], IconsAfter(4.5f));
    }

    [Theory]
    [InlineData(7, 2, new[] { 6, 5, 5, 5 })]
    [InlineData(3, 5, new[] { 2, 1, 0, 0 })]
    public void Health_ticks_down_from_the_shown_number_and_stops_at_zero(int health, int damage, int[] ticks)
    {
        using var stage = new PieceStage($"r@{health} b");
        var view = stage.ViewAt(0, 0);
        // The unit's own health is already zero here, so a count that began from it instead of the
        // view's number would fail at the first tick.
        view.Unit.Health = 0;

        view.Run(view.TickDownHealth(damage, secondsPerPoint: 0.1f));
        // Half a tick of offset puts each reading midway between two changes. With 7 health and 2
        // damage, the readings at 0.05, 0.15 and 0.25 seconds give 6, 5 and 5: the first point
        // goes at once, and the count then rests.
        stage.Game.Wait(0.05f);

        foreach (var expected in ticks)
        {
            Assert.Equal(expected, view.Health);
            Assert.Equal($"Alert_Health{expected}", ((SpriteNode)view.Bubble.Children[^1]).Sprite!.Name);
            stage.Game.Wait(0.1f);
        }
    }

    /// <summary>
    /// Only the first row darkens: 153 is 0.6 of 255. Each other row changes one condition and must
    /// keep full brightness.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, 153)]
    [InlineData(0, false, false, 255)] // a replay darkens nobody
    [InlineData(1, true, false, 255)] // nor is an enemy darkened
    [InlineData(0, true, true, 255)] // nor anyone once the match is over, though it stopped in the viewer's turn
    public void A_unit_that_has_moved_darkens_once_it_idles_again(int x, bool isLive, bool isOver, int brightness)
    {
        using var stage = new PieceStage("r b");
        var view = stage.ViewAt(x, 0);
        (view.Unit.HasMove, stage.Shown.IsPlayingLive) = (false, isLive);
        if (isOver)
        {
            new HXTurnEvent(HXTurnEventType.GameOver, 1).Execute(stage.Shown.Game);
        }

        view.RenderAnimationState(AttackRight, idleFinish: true);
        // Reads the tint just before the attack ends, when even a unit that has moved is still
        // bright. The next wait ends 0.35 seconds after the attack.
        stage.Game.Wait(view.AttackTime - 0.05f);
        Assert.Equal(255, view.Body.Tint.Red);

        stage.Game.Wait(0.4f);
        Assert.Equal(brightness, view.Body.Tint.Red);
    }

    [Fact]
    public void An_army_that_starts_on_the_right_rests_facing_left_wherever_it_stands()
    {
        // Blue stands left of red, but its H2 is at the right end. The resting side therefore
        // can't come from where the two units stand.
        using var stage = new PieceStage("H1 b . r . H2 Y2");
        var (blue, red) = (stage.ViewAt(1, 0), stage.ViewAt(3, 0));
        Assert.Equal((-1, 1), (blue.Body.Scale.X, red.Body.Scale.X));

        blue.RenderAnimationState(AttackRight, idleFinish: true);
        Assert.False(blue.Body.FacesLeft);
        stage.Game.Wait(2);
        Assert.Equal((Idle, -1), (blue.Body.State, blue.Body.Scale.X));
    }

    [Fact]
    public void An_attacker_holds_its_pose_and_facing_until_it_has_taken_the_answer()
    {
        using var stage = new PieceStage("b r:LightMech . . H2");
        var view = stage.ViewAt(1, 0);
        stage.Shown.TimeScale = 2;

        // Without idleFinish the pose stays after its clip has run out, so two seconds later the
        // attacker still faces left.
        view.RenderAnimationState(AttackLeft);
        stage.Game.Wait(2);
        Assert.Equal(AttackLeft, view.Body.State);
        Assert.Equal(-1, view.Body.Scale.X);

        view.RenderAnimationState(Defend);
        Assert.True(view.Body.FacesLeft);
        // TimeScale is 2, so the clip takes half its duration in waited seconds. The extra 0.05
        // carries the clock past its end, where the unit turns back to its resting side.
        stage.Game.Wait(view.Body.DurationOf(Defend) / 2 + 0.05f);
        Assert.Equal((Idle, false), (view.Body.State, view.Body.FacesLeft));
    }

    [Fact]
    public void A_walker_keeps_its_stride_climbs_onto_a_bridge_and_sorts_into_the_row_where_it_stops()
    {
        using var stage = new PieceStage("""
            r . .
            . + b
            """);
        // The first line of the map is the top row, y 1, so the unit starts above (0, 0) and its
        // first step goes down.
        var view = stage.ViewAt(0, 1);

        view.StepTo((0, 0), 0.2f);
        stage.Game.Wait(0.25f);
        Assert.Equal((MoveDown, SortingLayers.Units), (view.Body.State, view.Body.SortingLayer));

        view.StepTo((1, 0), 0.2f);
        // Asking for the state that is already playing must leave the same clip object in place; a
        // new one would restart the stride at every tile.
        var stride = view.Body.Player.Current;
        view.RenderAnimationState(MoveRight);
        Assert.Same(stride, view.Body.Player.Current);

        stage.Game.Wait(0.25f);
        // Going idle ends the walk: the view leaves the Units layer, where it was while moving,
        // for the World layer and the sorting order of its row.
        view.RenderAnimationState(Idle);
        Assert.Equal(new Vector2(1.5f, 0.72f), view.Position);
        Assert.Equal((SortingLayers.World, 210), (view.Body.SortingLayer, view.Body.SortingOrder));
    }

    [Fact]
    public void A_hidden_unit_gives_nothing_away_and_reappears_idle()
    {
        // At 5 health this unit would normally raise a health alert, so the empty bubble below is
        // due to its being hidden.
        using var stage = new PieceStage("r b@5");
        var view = stage.ViewAt(1, 0);
        view.RenderAnimationState(MoveLeft);

        Assert.True(view.SetVisibility(false, fadeSeconds: 0.2f));
        stage.Game.Wait(0.25f);
        // Sparkle and alerts are switched on only after the fade has ended, to prove that a later
        // change can't make part of a hidden unit visible.
        view.SparkleActive = true;
        view.RefreshActiveAlerts();
        Assert.Empty(view.Bubble.ActiveAlerts);
        Assert.All(view.Descendants().OfType<Visual>(), visual => Assert.Equal(0, visual.WorldAlpha));

        view.DelayRevealForUnload = true;
        // While the delay is set, the call returns false and the unit isn't revealed; the same
        // call succeeds once the delay is cleared.
        Assert.False(view.SetVisibility(true));
        view.DelayRevealForUnload = false;
        Assert.True(view.SetVisibility(true));
        Assert.Equal((1, Idle), (view.Alpha, view.Body.State));
    }

    [Fact]
    public void Idling_allocates_nothing()
    {
        using var stage = new PieceStage("rC1:Gunship@4 bY:HeavyMech n:BatteryFull #");
        var view = stage.ViewAt(0, 0);
        (view.Unit.Gas, view.SparkleActive) = (1, true);
        view.RefreshActiveAlerts();
        // The figures are gathered into an array before measuring, so that neither the search nor
        // the loop over them adds to the count.
        var figures = stage.Game.All<RigNode>().ToArray();
        var host = stage.Game.Host;

        long BytesIn(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < frames; frame++)
            {
                host.Step(0.1f);
                foreach (var figure in figures)
                {
                    _ = figure.Player.Pose;
                }
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run takes the allocations that happen only once, such as compiling methods and
        // filling caches. Only the second run has to come to zero.
        BytesIn(frames: 100);
        Assert.Equal(0, BytesIn(frames: 100));
    }
}
