/*
 * Checks when mission triggers fire and what they do to the battle. Some tests run a whole battle
 * with triggers put in by Scripted and watch the story, camera, hint arrow and undo. Others skip
 * the view and ask a trigger's Passes directly about a small board from TestMatch. Talk builds the
 * basic trigger for both kinds, and the tests narrow it with "with" expressions.
 */
using System.Numerics;
using Hexfront.Battle.Missions;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using static Hexfront.Model.Records.HXTriggerAction;

namespace Hexfront.Tests.Battle;

public class MissionTriggerTests
{
    /// <summary>
    /// The first row is the top one and y counts up from the bottom, so the village V is at (1, 2)
    /// and the factory Y1 at (4, 0). The tile coordinates in Deeds depend on this layout; moving a
    /// piece here means changing them there.
    /// </summary>
    const string Lesson = """
        r   V     . .   .  b
        r   .     . b@1 .  .
        r@5 r:APC . .   Y1 rC1@5
        """;

    /// <summary>
    /// Maps an action to the shortest play on the Lesson board that brings it about. An entry added
    /// here becomes a test case by itself, through Actions. AttackUnit and DestroyUnit share one
    /// order because the unit at (3, 1) is weak enough to fall to a single strike.
    /// </summary>
    static readonly Dictionary<HXTriggerAction, Action<BattleDriver>> Deeds = new()
    {
        [ActivateUnit] = battle => battle.Tap(0, 1),
        [StructureInCaptureRange] = battle => battle.Tap(0, 2),
        [PendingCapture] = battle => battle.Tap(0, 2).Tap(1, 2),
        [StructureCaptureComplete] = battle => battle.Order((0, 2), (1, 2)),
        [PendingAttack] = battle => battle.Tap(0, 1).Tap(3, 1),
        [AttackUnit] = battle => battle.Order((0, 1), (3, 1)),
        [DestroyUnit] = battle => battle.Order((0, 1), (3, 1)),
        [LoadUnit] = battle => battle.Order((0, 0), (1, 0)),
        [ActivateUnitIsTransporting] = battle => battle.Command((0, 0), (1, 0)).Tap(1, 0),
        [UnloadButtonSelected] = battle => battle.Command((0, 0), (1, 0)).Tap(1, 0).App.Click("UnloadButtons/Button1"),
        [BuyMenuOpened] = battle => battle.Tap(4, 0),
        [TurnStart] = battle => battle.PressEndTurn(),
        [HealUnit] = battle => battle.EndTurn().PressEndTurn(),
    };

    public static TheoryData<HXTriggerAction> Actions => [.. Deeds.Keys];

    [Theory]
    [MemberData(nameof(Actions))]
    public void What_the_player_does_opens_the_conversation_that_waits_for_it(HXTriggerAction action)
    {
        // Blank leaves the structure filter open. Only the finished capture names a type, which
        // must match the village at (1, 2).
        var structure = action == StructureCaptureComplete ? HXStructureType.Village : HXStructureType.Blank;
        using var battle = Scripted(Lesson, Talk(action) with { StructureType = structure });

        Deeds[action](battle);
        battle.App.WaitUntil(() => battle.View.Probe.Story.IsTalking, timeoutSeconds: 10).SkipDialogue();

        Assert.Equal(HXTriggerStatus.Completed, battle.View.Probe.Triggers.All[0].Status);
        Assert.Empty(battle.WaitUntilIdle().View.Mismatches());
        Assert.False(battle.View.Probe.Story.DisableInput);
    }

    [Fact]
    public void Conversations_that_break_into_the_computer_s_turn_lose_no_event_and_repeat_no_command()
    {
        const string Ambush = """
            r@1 . b:HeavyMech
            r@1 . b:HeavyMech
            rH1 . bH2
            """;
        // The same battle is first played without triggers, to learn which events it should
        // produce. The comparison relies on the computer choosing alike in both runs.
        using var plain = BattleDriver.On(Ambush, BattleDriver.AgainstComputer);
        var expected = plain.EndTurn().Game.GameEvents.Select(executed => executed.ToString()).ToList();
        using var battle = Scripted(
            Ambush, BattleDriver.AgainstComputer, Talk(DestroyUnit), Talk(DestroyUnit), Talk(AttackUnit));

        var conversations = 0;
        // Counts finished conversations, so that one that is dropped or told twice shows up in the
        // total of three.
        battle.App.App.OnDialogComplete.Listen(battle.View, () => conversations++);
        // Waiting also ends when a conversation holds up the battle, so each round of the loop
        // handles one interruption. The loop stops once the battle is idle with nobody talking.
        for (battle.EndTurn(); battle.View.Probe.Story.IsTalking; battle.WaitUntilIdle())
        {
            var heldAt = battle.Game.LastEventId;
            // Five seconds of waiting must not execute another event while the conversation is
            // open.
            Assert.Equal(heldAt, battle.Wait(5).Game.LastEventId);
            battle.App.SkipDialogue();
        }

        Assert.Equal(3, conversations);
        Assert.Equal(expected, battle.Game.GameEvents.Select(executed => executed.ToString()));
        Assert.Empty(battle.View.Mismatches());
        Assert.True(battle.View.AcceptsCommands);
    }

    [Theory]
    [InlineData(HXTriggerResponse.Dialog)]
    [InlineData(HXTriggerResponse.None)]
    public void A_trigger_s_tile_takes_the_camera_below_it_whatever_it_does_and_the_arrow_until_a_command_is_given(
        HXTriggerResponse response)
    {
        var pointing = Talk(ActivateUnit) with { TileCoordinate = (2, 1), Response = response, Dialog = DialogEntry.Line3 };
        using var battle = Scripted(Lesson, pointing);
        // The centre of tile (2, 1) is (2.5, 1.5); two units lower the camera rests at (2.5,
        // -0.5).
        var belowTheTile = new Vector2(2.5f, 1.5f - 2);

        battle.Tap(0, 1).Wait(0.5f);
        Assert.Equal((2, 1), battle.View.Probe.Story.HintArrow.Tile);
        Assert.Equal(belowTheTile, battle.View.Camera.Position);

        // The end of the conversation leaves the camera where the last line took it.
        battle.App.SkipDialogue();
        Assert.Equal(belowTheTile, battle.Wait(0.5f).View.Camera.Position);

        // The first tap on (1, 1) proposes the move and the second confirms it. Tapping the unit
        // at (0, 2) afterwards repeats the trigger's own action, yet the arrow must stay away
        // because the trigger has been used.
        battle.Tap(1, 1).Tap(1, 1).WaitUntilIdle().Tap(0, 2);
        Assert.Null(battle.View.Probe.Story.HintArrow.Tile);
    }

    [Fact]
    public void A_line_of_a_conversation_can_point_at_the_enemy_and_switch_undo_on()
    {
        // These triggers hang on a line of dialogue rather than on a deed, so the ActivateUnit
        // conversation has to open first and reach that line.
        var onFirstLine = Talk(HXTriggerAction.Dialog);
        using var battle = Scripted(
            Lesson,
            config => config.UndoMove = false,
            Talk(ActivateUnit),
            onFirstLine with { Response = HXTriggerResponse.HighlightEnemy },
            onFirstLine with { Response = HXTriggerResponse.EnableUndo },
            onFirstLine with { Response = HXTriggerResponse.RemoveHint, DialogIndex = 99 });

        battle.Tap(0, 1).App.WaitUntil(() => battle.Game.UndoMove);

        Assert.Equal((3, 1), battle.View.Probe.Story.HintArrow.Tile);
    }

    [Fact]
    public void The_last_words_of_a_beaten_player_come_before_its_defeat()
    {
        // Blue loses its only unit, so its army is destroyed and its headquarters is not captured.
        // Of the three triggers just one may complete.
        using var battle = Scripted(
            "r b@1",
            Talk(PlayerDefeat) with { PlayerNumber = 2, DefeatCondition = HXGameDefeatCondition.ArmyDestroyed },
            Talk(PlayerDefeat) with { PlayerNumber = 2, DefeatCondition = HXGameDefeatCondition.HQCaptured },
            Talk(PlayerDefeat));

        battle.Command((0, 0), (1, 0)).Wait(1);

        Assert.True(battle.View.Probe.Story.IsTalking);
        // The announcement must still be held back while the conversation is open.
        Assert.DoesNotContain("ELIMINATED", battle.App.Texts);
        Assert.Single(battle.View.Probe.Triggers.All, trigger => trigger.Status == HXTriggerStatus.Completed);
    }

    /// <summary>
    /// The near misses mark the limits: two damaged blue infantry fire the first action, but three
    /// do not, nor does one beside a damaged Gunner. The factory at (3, 2) counts while it stands
    /// empty, not with a red unit on it.
    /// </summary>
    [Theory]
    [InlineData(Mission1InfantryDamaged, "r b@5 b@5 b", true)]
    [InlineData(Mission1InfantryDamaged, "r b@5 b@5 b@5", false)]
    [InlineData(Mission1InfantryDamaged, "r@5 b@5 b:Gunner@5", false)]
    [InlineData(TurnStartNoLightMech, "r b:LightMech", true)]
    [InlineData(TurnStartNoLightMech, "r:LightMech b", false)]
    [InlineData(TurnStartHQBeingCaptured, "r bH1", false)]
    [InlineData(NoAmmoUnit, "r:APC b", false)]
    [InlineData(Mission4FactoryOpen, ". . . Y1\n. . . .\nr . . b", true)]
    [InlineData(Mission4FactoryOpen, ". . . rY1\n. . . .\nr . . b", false)]
    [InlineData(Mission4FactoryOpen, "r b", false)]
    public void Some_moments_test_the_board(HXTriggerAction action, string board, bool fires) =>
        Assert.Equal(fires, Talk(action).Passes(TestMatch.From(board).Game, playerNumber: 1));

    [Theory]
    [InlineData(7, "C", 0, true)]
    [InlineData(7, "C2", 0, true)]
    [InlineData(6, "C", 0, false)]
    [InlineData(8, "C", 0, false)]
    [InlineData(7, "C1", 0, false)] // the player holds it already
    [InlineData(7, "C2", 5, false)] // and is taking it
    public void The_city_reminder_waits_for_day_seven_and_a_city_that_nobody_is_taking_for_the_player(
        int day, string city, int captured, bool fires)
    {
        // One row with the city, seven empty ones and the row of units make nine, which puts the
        // city at (0, 8), the tile that the next lines weaken.
        var match = TestMatch.From($"{city} .\n" + string.Concat(Enumerable.Repeat(". .\n", 7)) + "r b");
        match.Game.Day = day;
        match.StructureAt(0, 8).Health -= captured;

        Assert.Equal(fires, Talk(Mission4TurnStartNoCity).Passes(match.Game, playerNumber: 1));
    }

    [Theory]
    [InlineData(6, 3, true, true)]
    [InlineData(7, 2, true, true)]
    [InlineData(6, 3, false, false)] // it has not stopped yet
    [InlineData(5, 3, true, false)]
    public void The_unloading_lesson_waits_for_a_loaded_transport_that_has_stopped_at_the_shore(
        int x, int y, bool hasMoved, bool fires)
    {
        // Puts the transport at (x, y), its passenger on the tile below and an enemy in the
        // corner. So y must be at least 1, and the transport must not be placed right above (0,
        // 0).
        string Cell(int column, int row) => (column, row) == (x, y) ? "r:APC"
            : (column, row) == (x, y - 1) ? "r"
            : (column, row) == (0, 0) ? "b"
            : ".";
        // The board text begins with its top row, hence the reversal from y = 3 down to 0.
        var rows = Enumerable.Range(0, 4).Reverse()
            .Select(row => string.Join(' ', Enumerable.Range(0, 8).Select(column => Cell(column, row))));
        var match = TestMatch.From(string.Join('\n', rows)).Load((x, y - 1), (x, y));
        var transport = match.UnitAt(x, y);
        // HasMove tells whether the unit may still move, the opposite of the test's parameter.
        transport.HasMove = !hasMoved;

        Assert.Equal(fires, Talk(Mission4Unload).Passes(match.Game, transport, structure: null));
        // The same moment fails for a unit that is not the loaded transport, here the enemy in the
        // corner.
        Assert.False(Talk(Mission4Unload).Passes(match.Game, match.UnitAt(0, 0), structure: null));
    }

    [Fact]
    public void A_revealed_enemy_counts_only_in_the_first_player_s_turn()
    {
        var match = TestMatch.From("r b");
        // A local function, so that the same question is asked again after the turn has passed to
        // player 2.
        bool Passes() => Talk(HiddenUnitRevealed).Passes(match.Game, match.UnitAt(1, 0), structure: null);

        Assert.True(Passes());
        Assert.Equal(2, match.EndTurn().Game.CurrentPlayer.Number);
        Assert.False(Passes());
    }

    [Fact]
    public void Filters_name_a_day_a_player_and_a_unit()
    {
        var match = TestMatch.From("r b");
        bool Passes(HXTrigger trigger) => trigger.Passes(match.Game, match.UnitAt(0, 0), structure: null);

        // The unit is red's, yet PlayerNumber = 2 does not stop ActivateUnit; the UnitCollision
        // case below shows an action for which that filter does count.
        Assert.True(Passes(
            Talk(ActivateUnit) with { Day = 1, UnitId = 1, UnitType = HXUnitType.LightInfantry, PlayerNumber = 2 }));
        Assert.False(Passes(Talk(UnitCollision) with { PlayerNumber = 2 }));
        Assert.False(Passes(Talk(ActivateUnit) with { Day = 2 }));
        Assert.False(Passes(Talk(ActivateUnit) with { UnitId = 2 }));
        Assert.False(Passes(Talk(ActivateUnit) with { StructureType = HXStructureType.City }));
        Assert.False((Talk(MissionLoad) with { PlayerNumber = 1 }).Passes(match.Game, playerNumber: 0));
    }

    /// <summary>
    /// A waiting trigger with its filters left at their defaults. Standby matters: a completed
    /// trigger has had its turn.
    /// </summary>
    static HXTrigger Talk(HXTriggerAction action) => new()
    {
        Action = action,
        Status = HXTriggerStatus.Standby,
        Response = HXTriggerResponse.Dialog,
        Dialog = DialogEntry.Line0,
    };

    static BattleDriver Scripted(string board, params HXTrigger[] triggers) =>
        Scripted(board, configure: null, triggers);

    static BattleDriver Scripted(string board, Action<HXGameConfig>? configure, params HXTrigger[] triggers)
    {
        var battle = BattleDriver.On(board, configure);
        // The triggers go in after the battle has opened, so what happens during loading cannot
        // set them off.
        battle.View.Probe.Triggers.Load(triggers);
        return battle;
    }
}
