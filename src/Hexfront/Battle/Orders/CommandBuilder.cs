using Hexfront.Battle.Markers;
using Hexfront.Model.Events;
using Hexfront.Model.Records;

namespace Hexfront.Battle.Orders;

/// <summary>Builds the selected unit's command: one tap proposes it and shows it, and a second one gives it.</summary>
public sealed class CommandBuilder
{
    readonly HXGameView view;
    readonly ProposalMaker proposals;

    public CommandBuilder(HXGameView view)
    {
        this.view = view;
        Route = new RouteDraft(view, view.Selection);
        proposals = new ProposalMaker(view, Route);
        Unloading = new UnloadPicker(view, view.TileMapView, view.Sight, view.GameUI);
        RouteView = view.TileMapView.Add(new RouteView());
        Forecast = view.TileMapView.Add(new DamageBubble());
    }

    public Proposal? Pending { get; private set; }

    public RouteDraft Route { get; }

    public UnloadPicker Unloading { get; }

    public RouteView RouteView { get; }

    public DamageBubble Forecast { get; }

    public HXActiveUnitState ActiveUnitState => Unloading.Cargo is not null
        ? HXActiveUnitState.PendingTransportUnload
        : Pending?.Kind ?? HXActiveUnitState.NoAction;

    /// <summary>Takes a tap on a tile while a unit is selected.</summary>
    public void CheckForUnitActionsAtTileCoordinate(HXTileCoordinate tile)
    {
        if (view.Selection.Unit is not { } unit)
        {
            return;
        }

        if (Unloading.Tiles.Contains(tile))
        {
            Give(Unloading.CommandFor(unit, tile, Pending));
        }
        else if (Unloading.Cargo is null && Pending?.Tile == tile)
        {
            Give(Pending.Events);
        }
        else
        {
            Propose(unit, tile);
        }
    }

    /// <summary>Deselects, and executes a command.</summary>
    internal void Give(IReadOnlyList<HXGameEvent> command)
    {
        view.Selection.DeActivateUnit();
        if (command.Count > 0 && view.AcceptsCommands)
        {
            foreach (var gameEvent in command)
            {
                view.AddToGameEventQueue(gameEvent);
            }

            view.ExecuteGameEventQueue();
        }

        view.Story.HideTileHint();
    }

    /// <summary>Takes the pointer's move over a tile while it draws a route. That never gives the command.</summary>
    internal void DrawTo(HXTileCoordinate tile)
    {
        if (view.Selection.Unit is { } unit && Route.BuildCustomPath(unit, tile))
        {
            Propose(unit, tile);
        }
    }

    internal void ToggleCargo(HXUnit cargo)
    {
        if (view.Selection.Unit is not { } transport || !transport.CargoUnits.Contains(cargo))
        {
            return;
        }

        if (Unloading.Cargo == cargo)
        {
            Unloading.Cancel();
        }
        else
        {
            Unloading.Choose(cargo, Route.End ?? transport.TileCoordinate, transport);
        }

        view.GameUI.HideActionHintArrow();
        view.Triggers.CheckTriggersForAction(HXTriggerAction.UnloadButtonSelected);
    }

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
        Unloading.Cancel();
        Pending = proposals.For(unit, tile);
        if (Pending is not { } proposal)
        {
            view.Selection.DeActivateUnit();
            return;
        }

        RouteView.Show(unit.TileCoordinate, Route.Tiles, unit.Player.Color, SignOf(proposal.Kind));
        view.Selection.RefreshAttackChevrons(proposal.Attack?.DefendUnit);
        Forecast.Hide();
        if (proposal.Attack is { } attack)
        {
            ShowDamagePreview(attack);
            view.Triggers.CheckTriggersForAction(HXTriggerAction.PendingAttack, attack.DefendUnit);
        }
        else if (proposal.Kind == HXActiveUnitState.PendingCapture)
        {
            var structure = view.Game.GetStructureAtTile(tile);
            view.Triggers.CheckTriggersForAction(HXTriggerAction.PendingCapture, unit, structure);
        }
    }

    void ShowDamagePreview(HXUnitAttack attack) => Forecast.Show(
        attack.DefendTileCoord,
        HXRules.GetDamageForUnit(
            attack.AttackUnit,
            attack.DefendUnit,
            attack.AttackFromTile,
            attack.DefendTile,
            attack.AttackUnit.Health,
            wholePercent: true,
            usePowers: false,
            view.Game,
            initialAttack: true,
            attack.BonusDamage));

    static RouteEnd SignOf(HXActiveUnitState kind) => kind switch
    {
        HXActiveUnitState.PendingCapture => RouteEnd.Capture,
        HXActiveUnitState.PendingJoin => RouteEnd.Join,
        HXActiveUnitState.PendingTransportLoad => RouteEnd.Transport,
        _ => RouteEnd.Stay,
    };
}
