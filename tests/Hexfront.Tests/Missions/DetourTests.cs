/*
 * Brings about, one by one, the situations in which the conversations listed in Conversations are
 * started. Most tests change a mission's first position before MissionRun opens it, then tap or
 * end turns and look at what was heard.
 */
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using Hexfront.Testing.Missions;
using static Hexfront.Model.Events.DialogEntry;

namespace Hexfront.Tests.Missions;

/// <summary>The hints that the solutions never call for. All other triggers fire on their way.</summary>
public sealed class DetourTests : IDisposable
{
    readonly HeadlessGame game = new();

    /// <summary>
    /// FirstSectorTests and WholeCampaignTests excuse these entries when a trigger has not fired.
    /// An entry added here is no longer missed there, so it needs a test of its own in this class.
    /// </summary>
    public static IReadOnlyList<DialogEntry> Conversations { get; } =
        [Line15, Line24, Line28, Line29, Line41, Line45, Line60, Line70];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_night_in_a_city_is_remarked_on()
    {
        var run = MissionRun.Open(game, "FindersKeepers", position =>
            position.GetUnitAtTile((2, 1))!.Health = position.GetStructureAtTile((3, 2))!.Health = 5);

        run.Battle.Tap(2, 1).Listen().Tap(3, 2).Listen().Tap(3, 2).HearOut();

        Assert.Contains(Line24, run.WaitForDay(2).Heard);
    }

    [Fact]
    public void A_player_who_loses_the_mechs_is_mocked_and_then_advised()
    {
        var run = MissionRun.Open(game, "HeavyMetal", position =>
            position.GetUnitsForPlayer(position.Hero).ForEach(unit => unit.Health = 1));

        // Only the last two conversations count, and their order does too; whatever was heard
        // earlier in the twelve days is ignored.
        Assert.Equal([Line45, Line28], run.WaitForDay(12).Heard[^2..]);
    }

    [Fact]
    public void A_raid_on_the_HQ_raises_the_alarm()
    {
        var run = MissionRun.Open(game, "HeavyMetal", position =>
            position.AddMapObject(HXUnitType.LightInfantry, (0, 1), position.GamePlayers[1]));

        Assert.Contains(Line29, run.WaitForDay(2).Heard);
    }

    [Fact]
    public void Aiming_for_the_enemy_HQ_is_encouraged()
    {
        // The unit is ordered about on the very day it is added, so its move is granted here.
        var run = MissionRun.Open(game, "HeavyMetal", position =>
            position.AddMapObject(HXUnitType.LightInfantry, (10, 7), position.Hero).HasMove = true);

        run.Battle.Tap(10, 7).Tap(11, 7).Listen();

        Assert.Equal([Line15], run.Heard);
    }

    [Fact]
    public void The_forgotten_city_is_pointed_out_after_a_week()
    {
        var run = MissionRun.Open(game, "SpecialDelivery").WaitForDay(7);

        // The arrow is read after WaitForDay has returned, so it has to be still pointing at the
        // city then.
        Assert.Equal((Line41, (0, 8)), (run.Heard[^1], run.Battle.View.Probe.Story.HintArrow.Tile));
    }

    [Fact]
    public void Running_into_a_hidden_squad_is_explained()
    {
        var run = MissionRun.Open(game, "Whiteout");

        run.Battle.Tap(3, 5).Listen().Tap(8, 6).Tap(8, 6).HearOut();

        Assert.Contains(Line60, run.Heard);
    }

    [Fact]
    public void A_unit_without_ammunition_is_pointed_out()
    {
        var run = MissionRun.Open(game, "TheLongWayRound", position => position.GetUnitAtTile((2, 7))!.Ammo = 0);

        // The left side of the pair runs first: the turn is ended there, and only then is the
        // arrow's tile read.
        Assert.Equal((Line70, (2, 7)), (run.WaitForDay(2).Heard[^1], run.Battle.View.Probe.Story.HintArrow.Tile));
    }
}
