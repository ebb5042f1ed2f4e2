/*
 * Checks that the views of units and structures keep step with the match beneath them: cargo,
 * reloads, powers, healing, supply and capture. A PieceStage lays out a board in which x counts
 * the tokens from 0, and waits until the pieces have settled. Tests then change the match, which
 * leaves the views as they were, and call the PieceViews method that should bring them up to date.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;

namespace Hexfront.Tests.Board;

public sealed class PieceViewsTests
{
    [Fact]
    public void Cargo_is_hidden_shows_on_its_carrier_and_goes_down_with_it()
    {
        using var stage = new PieceStage("r:APC r:Carrier b");
        var apc = stage.Match.UnitAt(0, 0);
        Assert.Null(stage.ViewAt(1, 0).Body.Player.Pose["load"].Sprite);

        stage.Match.Load(from: (0, 0), to: (1, 0));
        stage.Pieces.ShowGame();
        stage.Pieces.UpdateAllUnitAlerts();

        // ShowGame makes new views, so both are looked up again here and not kept from before the
        // loading.
        var (carrier, cargo) = (stage.ViewAt(1, 0), stage.Pieces[apc]);
        Assert.False(cargo.Visible);
        Assert.Contains(AlertType.Transport, carrier.Bubble.ActiveAlerts);
        Assert.Equal("Carrier_Cargo", carrier.Body.Player.Pose["load"].Sprite);

        stage.Pieces.Remove(carrier.Unit);
        Assert.True(cargo.IsDestroyed);
        Assert.Equal(HXPlayerColor.Blue, Assert.Single(stage.Pieces.Units).Unit.Player.Color);
    }

    [Fact]
    public void Showing_a_game_again_ends_what_the_old_views_were_doing()
    {
        using var stage = new PieceStage("r b");
        var old = stage.ViewAt(0, 0);
        // At a second for each point the countdown would still be running when the game is shown
        // again, so only ShowGame can have stopped it.
        var tick = old.Run(old.TickDownHealth(5, secondsPerPoint: 1));

        stage.Pieces.ShowGame();

        Assert.False(tick.IsRunning);
        Assert.Equal([10, 10], stage.Game.All<UnitView>().Select(view => view.Health));
    }

    [Fact]
    public void Views_follow_their_units_into_a_reloaded_match()
    {
        using var stage = new PieceStage("r b");
        var view = stage.ViewAt(1, 0);

        // The reload replaces the unit objects. Reconnect must lead the existing view to the new
        // unit and to its lowered health.
        stage.Match.Select((0, 0)).Attack((1, 0)).Reload();
        stage.Pieces.Reconnect();

        Assert.Same(stage.Match.UnitAt(1, 0), view.Unit);
        Assert.InRange(view.Health, 1, 9);
    }

    [Fact]
    public void Only_the_units_that_a_power_helps_sparkle_and_only_until_it_ends()
    {
        using var stage = new PieceStage("r r:Jet b");
        stage.Match.Power(HXPowerType.InfantryBooster);

        stage.Pieces.PowerUpUnits(stage.Match.Red);
        Assert.Equal([stage.ViewAt(0, 0)], stage.Pieces.Units.Where(view => view.SparkleActive));

        stage.Pieces.PowerDownUnits(stage.Match.Red);
        Assert.DoesNotContain(stage.Pieces.Units, view => view.SparkleActive);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_healed_unit_is_marked_after_the_banner_unless_it_stands_in_the_fog(bool seen, int marks)
    {
        // Two blue soldiers stand on their own cities, one at health 5 and one unhurt. Ending
        // red's turn starts blue's, which heals only the first.
        using var stage = new PieceStage("r . bC2@5 bC2");
        var hurt = stage.ViewAt(2, 0);
        hurt.SetVisibility(seen);

        var start = (HXTurnEvent)stage.Match.EndTurn().Executed[^1];
        Assert.Equal([hurt.Unit], stage.Pieces.ShowHealUnitsOnStructures(start));

        // The mark must appear between 1.4 and 1.6 seconds. The unit is reported as healed even in
        // the fog, where no mark follows.
        Assert.Empty(stage.Game.Wait(1.4f).All<Effect>());
        Assert.Equal(marks, stage.Game.Wait(0.2f).All<Effect>().Count());
    }

    [Fact]
    public void An_apc_that_pulls_up_clears_its_neighbours_warnings()
    {
        using var stage = new PieceStage("r:APC . r . b");
        var thirsty = stage.ViewAt(2, 0);
        thirsty.Unit.Gas = 1;
        thirsty.RefreshActiveAlerts();

        // The APC drives from x 0 to x 1, next to the thirsty unit at x 2. Its executed move is
        // handed straight to the end-of-move step, without playing the drive.
        stage.Pieces.RenderUnitMoveFinished((HXUnitMove)stage.Match.Move(from: (0, 0), to: (1, 0)).Executed[0]);

        Assert.Empty(thirsty.Bubble.ActiveAlerts);
        Assert.Single(stage.Game.All<Effect>());
    }

    [Fact]
    public void A_building_pales_behind_a_unit_unless_that_unit_is_hidden()
    {
        using var stage = new PieceStage("r bC2");
        var city = stage.Pieces[stage.Match.StructureAt(1, 0)];
        Assert.InRange(city.Body.Alpha, 0.2f, 0.8f);

        stage.ViewAt(1, 0).SetVisibility(false);
        // Half a second lets the building fade back to full opacity.
        stage.Game.Wait(0.5f);

        Assert.Equal(1, city.Body.Alpha);
    }

    [Fact]
    public void A_structure_sleeps_until_it_is_captured()
    {
        using var stage = new PieceStage("r C b");
        var city = stage.Pieces[stage.Match.StructureAt(1, 0)];
        // The x of 1.5 is the middle of column 1.
        Assert.Equal((new Vector2(1.5f, 0.72f), 100), (city.Position, city.Body.SortingOrder));
        Assert.Equal(("Neutral", "Neutral"), (city.Body.Skin, city.Body.Player.Current!.Clip.Name));

        city.ShowCaptured(HXPlayerColor.Red);
        stage.Game.Wait(1);

        Assert.Equal(("Red", "Idle"), (city.Body.Skin, city.Body.Player.Current!.Clip.Name));
    }
}
