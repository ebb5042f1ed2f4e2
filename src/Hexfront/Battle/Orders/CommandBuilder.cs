/*
 * Turns taps and drawn routes into commands for the selected unit. A tap on a new tile goes to
 * Propose, which keeps the result in Pending and shows its route and forecast. A second tap there,
 * or a tap on a drop tile for chosen cargo, goes through Confirm to Give, which deselects the unit
 * and queues the events. Route is shared with the proposal maker and also sets where cargo is
 * unloaded from.
 */
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Missions;
using Hexfront.Battle.Viewer;
using Hexfront.Board;
using Hexfront.Board.Markers;
using Hexfront.Commander;
using Hexfront.Model.Events;
using Hexfront.Model.Records;

namespace Hexfront.Battle.Orders;

/// <summary>Builds the selected unit's command: one tap proposes it and shows it, and a second one gives it.</summary>
internal sealed class CommandBuilder
{
    readonly IMatchContext match;
    readonly UnitSelection selection;
    readonly StoryStage story;
    readonly MissionTriggers triggers;
    readonly ICommanderHost commands;
    readonly BattleState state;
    readonly CameraRig camera;
    readonly ProposalMaker proposals;

    /// <param name="board">Where the route, the drop zones and the forecast are shown.</param>
    /// <param name="commands">Where a given command goes: the same queue as the computer's.</param>
    /// <param name="camera">Makes room on the screen for the forecast.</param>
    internal CommandBuilder(
        IMatchContext match,
        HXTileMapView board,
        UnitSelection selection,
        ViewerSight sight,
        StoryStage story,
        MissionTriggers triggers,
        ICommanderHost commands,
        BattleState state,
        CameraRig camera)
    {
        (this.match, this.selection, this.story, this.triggers, this.commands, this.state, this.camera) =
            (match, selection, story, triggers, commands, state, camera);
        Route = new RouteDraft(match, selection);
        // Takes the same Route instance that DrawTo extends, so Route has to be created first.
        proposals = new ProposalMaker(match, selection, sight, Route);
        Unloading = new UnloadPicker(match, board, sight, state);
        RouteView = board.Add(new RouteView());
        Forecast = board.Add(new DamageBubble());
    }

    internal Proposal? Pending { get; private set; }

    internal RouteDraft Route { get; }

    internal UnloadPicker Unloading { get; }

    internal RouteView RouteView { get; }

    internal DamageBubble Forecast { get; }

    /// <summary>
    /// Chosen cargo outranks the proposal: a transport with a pending move reports an unload until
    /// the cargo is cancelled.
    /// </summary>
    internal HXActiveUnitState ActiveUnitState => Unloading.Cargo is not null
        ? HXActiveUnitState.PendingTransportUnload
        : Pending?.Kind ?? HXActiveUnitState.NoAction;

    /// <summary>Takes a tap on a tile while a unit is selected.</summary>
    internal void CheckForUnitActionsAtTileCoordinate(HXTileCoordinate tile)
    {
        if (selection.Unit is not { } unit)
        {
            return;
        }

        // Drop tiles come first, so a tile that is also the proposed one unloads. The pending
        // proposal goes along, and is null if the transport has none.
        if (Unloading.Tiles.Contains(tile))
        {
            Confirm(Unloading.CommandFor(unit, tile, Pending));
        }
        else if (Unloading.Cargo is null && Pending?.Tile == tile)
        {
            // Reached only without chosen cargo. With cargo chosen, a tap on the proposed tile
            // proposes it again, which cancels the unloading.
            Confirm(Pending.Events);
        }
        else
        {
            Propose(unit, tile);
        }
    }

    /// <summary>Deselects, and executes a command.</summary>
    internal void Give(IReadOnlyList<HXGameEvent> command)
    {
        selection.DeActivateUnit();
        // The unit is deselected even if the command is empty or not accepted now; only the
        // queueing depends on this test.
        if (command.Count > 0 && match.AcceptsCommands)
        {
            foreach (var gameEvent in command)
            {
                commands.AddToGameEventQueue(gameEvent);
            }

            commands.ExecuteGameEventQueue();
        }
    }

    /// <summary>Gives a command that was confirmed on the map, where a hint of the story has been followed.</summary>
    void Confirm(IReadOnlyList<HXGameEvent> command)
    {
        // The capture button calls Give directly, so the arrow is removed only for commands
        // confirmed on the map.
        Give(command);
        story.HideTileHint();
    }

    /// <summary>Takes the pointer's move over a tile while it draws a route. That never gives the command.</summary>
    internal void DrawTo(HXTileCoordinate tile)
    {
        // If the path does not take the tile, no new proposal is made and the pending one stands.
        if (selection.Unit is { } unit && Route.BuildCustomPath(unit, tile))
        {
            Propose(unit, tile);
        }
    }

    internal void ToggleCargo(HXUnit cargo)
    {
        if (selection.Unit is not { } transport || !transport.CargoUnits.Contains(cargo))
        {
            return;
        }

        // A second press on the same cargo takes the choice back, and another cargo replaces it.
        if (Unloading.Cargo == cargo)
        {
            Unloading.Cancel();
        }
        else
        {
            // Cargo leaves from where the transport will be: with a route from (2, 2) to (4, 3)
            // the drop tiles are sought from (4, 3), and without a route from (2, 2).
            Unloading.Choose(cargo, Route.End ?? transport.TileCoordinate, transport);
        }

        state.ActionHint.Value = false;
        // Runs for a cancelled choice too. No player number is given, so a trigger that names a
        // player does not pass.
        triggers.CheckTriggersForAction(HXTriggerAction.UnloadButtonSelected);
    }

    /// <summary>
    /// Resets the proposal and all that shows it, but leaves the selection alone.
    /// </summary>
    internal void Clear()
    {
        Pending = null;
        Route.Clear();
        Unloading.Cancel();
        RouteView.Hide();
        Forecast.Hide();
    }

    void Propose(HXUnit unit, HXTileCoordinate tile)
    {
        // The drop tiles belonged to the previous route's end, so the choice of cargo does not
        // outlive a new proposal.
        Unloading.Cancel();
        Pending = proposals.For(unit, tile);
        if (Pending is not { } proposal)
        {
            // A tap that yields no command deselects the unit.
            selection.DeActivateUnit();
            return;
        }

        RouteView.Show(unit.TileCoordinate, Route.Tiles, unit.Player.Color, SignOf(proposal.Kind));
        // Null when the proposal has no attack.
        selection.RefreshAttackChevrons(proposal.Attack?.DefendUnit);
        // Only an attack shows the forecast again, so one from an earlier proposal must go first.
        Forecast.Hide();
        if (proposal.Attack is { } attack)
        {
            ShowDamagePreview(attack);
            // The defender is passed, so the trigger's unit filters describe the target and not
            // the attacker.
            triggers.CheckTriggersForAction(HXTriggerAction.PendingAttack, attack.DefendUnit);
        }
        else if (proposal.Kind == HXActiveUnitState.PendingCapture)
        {
            // The structure on the proposed tile, where the unit does not stand yet, is what the
            // trigger's structure filter is compared with.
            var structure = match.Game.GetStructureAtTile(tile);
            triggers.CheckTriggersForAction(HXTriggerAction.PendingCapture, unit, structure);
        }
    }

    void ShowDamagePreview(HXUnitAttack attack)
    {
        // Reckoned for the first strike at the attacker's present health, with powers left out and
        // the proposal's bonus damage passed in.
        var damage = HXRules.GetDamageForUnit(
            attack.AttackUnit,
            attack.DefendUnit,
            attack.AttackFromTile,
            attack.DefendTile,
            attack.AttackUnit.Health,
            wholePercent: true,
            usePowers: false,
            match.Game,
            initialAttack: true,
            attack.BonusDamage);
        Forecast.Show(attack.DefendTileCoord, damage);
        // Follows Show, so that the area is that of this attack's bubble.
        camera.Reveal(Forecast.Area, match.Timings.CameraMove);
    }

    /// <summary>
    /// Plain moves and attacks share the Stay sign.
    /// </summary>
    static RouteEnd SignOf(HXActiveUnitState kind) => kind switch
    {
        HXActiveUnitState.PendingCapture => RouteEnd.Capture,
        HXActiveUnitState.PendingJoin => RouteEnd.Join,
        HXActiveUnitState.PendingTransportLoad => RouteEnd.Transport,
        _ => RouteEnd.Stay,
    };
}
