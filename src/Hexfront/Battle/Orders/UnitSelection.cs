using Hexfront.Battle.Effects;
using Hexfront.Battle.Markers;
using Hexfront.Battle.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Searches;

namespace Hexfront.Battle.Orders;

/// <summary>The unit that the player has picked up, with the tiles and the enemies within its reach.</summary>
public sealed class UnitSelection(HXGameView view)
{
    static readonly HXTriggerAction[] Reports =
    [
        HXTriggerAction.ActivateUnit,
        HXTriggerAction.ActivateUnitIsCapturing,
        HXTriggerAction.StructureInCaptureRange,
        HXTriggerAction.ActivateUnitIsTransporting,
        HXTriggerAction.Mission4Unload,
    ];

    readonly Dictionary<HXUnit, Marker> chevrons = [];

    public HXUnit? Unit { get; private set; }

    /// <summary>The tiles within reach, those of friends included.</summary>
    public IReadOnlyList<HXTile> MovementTiles { get; private set; } = [];

    public RangeDisplay MovementDots { get; } = view.TileMapView.Add(RangeDisplay.Movement(view.TileMap));

    /// <summary>The enemies in sight that the unit can attack this turn.</summary>
    public IReadOnlyList<HXUnit> Targets { get; private set; } = [];

    /// <summary>The enemy's structure that the unit could capture without moving.</summary>
    public HXStructure? StructureToCapture =>
        Unit is { HasMove: true } unit ? CapturableAt(unit, unit.TileCoordinate) : null;

    public bool UnitCanBeActivated(HXUnit unit) =>
        view.AcceptsCommands && unit.IsOwnedByPlayer(view.ActivePlayer) && (unit.HasMove || unit.IsTransportingUnit());

    public bool IsTileCoordinateInMovementTiles(HXTileCoordinate tile) =>
        MovementTiles.Any(reached => reached.TileCoordinate == tile);

    public void ActivateUnit(HXUnit unit)
    {
        Unit = unit;
        unit.Activate();
        if (unit.HasMove)
        {
            ShowRange(unit);
        }

        if (StructureToCapture is not null)
        {
            view.GameUI.ActionButtonSetActive(true);
        }
        else if (unit.IsTransportingUnit())
        {
            view.GameUI.ShowUnloadButtons(unit);
        }

        foreach (var action in Reports)
        {
            view.Triggers.CheckTriggersForAction(action, unit);
        }
    }

    /// <summary>Puts the unit down, and forgets the command that was proposed for it.</summary>
    public void DeActivateUnit()
    {
        if (Unit is null)
        {
            return;
        }

        view.Orders.Clear();
        view.GameUI.DisableActiveUnitButtons();
        MovementDots.Hide();
        foreach (var (target, chevron) in chevrons)
        {
            chevron.Destroy();
            FlagOver(target)?.CaptureBubbleSmallVisibility(true);
        }

        chevrons.Clear();
        Unit.DeActivate();
        (Unit, MovementTiles, Targets) = (null, [], []);
    }

    internal HXStructure? CapturableAt(HXUnit unit, HXTileCoordinate tile) =>
        unit.UnitClass == HXUnitClass.Infantry
        && view.Game.GetStructureAtTile(tile) is { } structure
        && structure.IsEnemyOfPlayer(unit.Player)
            ? structure
            : null;

    /// <summary>Shows every chevron but that of the target, over which the forecast stands.</summary>
    internal void RefreshAttackChevrons(HXUnit? aimedAt)
    {
        foreach (var (target, chevron) in chevrons)
        {
            chevron.Active = target != aimedAt;
        }
    }

    void ShowRange(HXUnit unit)
    {
        MovementTiles = view.Game.GetValidMovementTiles(unit, canOccupyTiles: false);
        MovementDots.Show(MovementTiles.Select(tile => tile.TileCoordinate));
        Targets = view.Game.GetEnemyUnitsInAttackRangeOfUnit(unit, MovementTiles)
            .FindAll(target => view.Sight.UnitAt(target.TileCoordinate) == target);
        foreach (var target in Targets)
        {
            chevrons[target] = view.TileMapView.Add(Marker.AttackChevron(target.TileCoordinate));
            FlagOver(target)?.CaptureBubbleSmallVisibility(false);
        }
    }

    /// <summary>The structure under a target, whose capture flag would be in the way of the chevron.</summary>
    StructureView? FlagOver(HXUnit target) =>
        view.Game.GetStructureAtTile(target.TileCoordinate) is { } structure ? view.Pieces[structure] : null;
}
