using Hexfront.Battle.Contracts;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Board.Markers;
using Hexfront.Model.Searches;

namespace Hexfront.Battle.Viewer;

/// <summary>The unit that the player has picked up, with the tiles and the enemies within its reach.</summary>
/// <param name="board">Where the reach and the chevrons over the targets are marked.</param>
internal sealed class UnitSelection(
    IMatchContext match, HXTileMapView board, ViewerSight sight, PieceViews pieces, BattleState state)
{
    readonly Dictionary<HXUnit, Marker> chevrons = [];

    /// <summary>Raised when a unit has been picked up and its reach shown.</summary>
    internal Signal<HXUnit> Activated { get; } = new();

    /// <summary>Raised as the unit is put down, before its marks go, so that its proposed command goes first.</summary>
    internal Signal Dropped { get; } = new();

    internal HXUnit? Unit { get; private set; }

    /// <summary>The tiles within reach, those of friends included.</summary>
    internal IReadOnlyList<HXTile> MovementTiles { get; private set; } = [];

    internal RangeDisplay MovementDots { get; } = board.Add(RangeDisplay.Movement(match.TileMap));

    /// <summary>The enemies in sight that the unit can attack this turn.</summary>
    internal IReadOnlyList<HXUnit> Targets { get; private set; } = [];

    /// <summary>The enemy's structure that the unit could capture without moving.</summary>
    internal HXStructure? StructureToCapture =>
        Unit is { HasMove: true } unit ? CapturableAt(unit, unit.TileCoordinate) : null;

    internal bool UnitCanBeActivated(HXUnit unit) => match.AcceptsCommands
        && unit.IsOwnedByPlayer(match.ActivePlayer) && (unit.HasMove || unit.IsTransportingUnit());

    internal bool IsTileCoordinateInMovementTiles(HXTileCoordinate tile) =>
        MovementTiles.Any(reached => reached.TileCoordinate == tile);

    internal void ActivateUnit(HXUnit unit)
    {
        Unit = unit;
        unit.Activate();
        if (unit.HasMove)
        {
            ShowRange(unit);
        }

        state.Selection.Value = new UnitPick(unit, MayCapture: StructureToCapture is not null);
        Activated.Raise(unit);
    }

    /// <summary>Puts the unit down, and forgets the command that was proposed for it.</summary>
    internal void DeActivateUnit()
    {
        if (Unit is null)
        {
            return;
        }

        Dropped.Raise();
        state.Selection.Value = null;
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
        && match.Game.GetStructureAtTile(tile) is { } structure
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
        MovementTiles = match.Game.GetValidMovementTiles(unit, canOccupyTiles: false);
        MovementDots.Show(MovementTiles.Select(tile => tile.TileCoordinate));
        Targets = match.Game.GetEnemyUnitsInAttackRangeOfUnit(unit, MovementTiles)
            .FindAll(target => sight.UnitAt(target.TileCoordinate) == target);
        foreach (var target in Targets)
        {
            chevrons[target] = board.Add(Marker.AttackChevron(target.TileCoordinate));
            FlagOver(target)?.CaptureBubbleSmallVisibility(false);
        }
    }

    /// <summary>The structure under a target, whose capture flag would be in the way of the chevron.</summary>
    StructureView? FlagOver(HXUnit target) =>
        match.Game.GetStructureAtTile(target.TileCoordinate) is { } structure ? pieces[structure] : null;
}
