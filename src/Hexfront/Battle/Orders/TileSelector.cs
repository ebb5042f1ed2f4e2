using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Missions;
using Hexfront.Battle.Viewer;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Board.Markers;
using Hexfront.Model.Records;
using Hexfront.Model.Searches;

namespace Hexfront.Battle.Orders;

/// <summary>Answers the choice of a tile: describes it, opens its menu, and selects or inspects its unit.</summary>
/// <param name="board">Where the cursor and an inspected unit's range are shown.</param>
internal sealed class TileSelector(
    IMatchContext match,
    HXTileMapView board,
    UnitSelection selection,
    CommandBuilder orders,
    ViewerSight sight,
    PieceViews pieces,
    MissionTriggers triggers,
    BattleState state)
{
    const string OffTheMap = "SPACE";
    const string Shore = "Shore";

    CaptureBubbleLarge? capturePoints;

    internal HXTileCoordinate CurrentTileCoordinate { get; private set; }

    /// <summary>Hidden until a tile is first chosen.</summary>
    internal TileCursor Cursor { get; } = board.Add(new TileCursor { Active = false });

    /// <summary>The tiles that an inspected unit threatens.</summary>
    internal RangeDisplay AttackRange { get; } = board.Add(RangeDisplay.Attack(match.TileMap));

    static HXAudioManager Audio => HXAudioManager.Instance;

    /// <param name="tile">Any coordinate, on the map or off it.</param>
    /// <param name="checkActions">False only moves the cursor.</param>
    internal void TileSelected(HXTileCoordinate tile, bool checkActions = true)
    {
        if (state.BoxMenu.Value == HXBoxMenuState.EndTurn)
        {
            state.BoxMenu.Value = HXBoxMenuState.DefaultMenu;
            return;
        }

        CurrentTileCoordinate = tile;
        if (checkActions)
        {
            CheckTileCoordinate(tile);
        }

        ShowCursor(tile);
        var ground = match.TileMap.GetTileAtTileCoordinate(tile);
        state.Tile.Value = state.Tile.Value with
        {
            Armor = ground is null ? 0 : HXRules.GetArmorForTerrainType(ground.TerrainType),
        };
    }

    internal void ShowCursor(HXTileCoordinate tile)
    {
        Cursor.Active = true;
        Cursor.MoveTo(tile, isAiming: orders.ActiveUnitState == HXActiveUnitState.PendingAttack);
    }

    /// <summary>Pops up the facts of a tile, unless a unit is being ordered about or bought.</summary>
    internal void ShowUnitTerrainInfo(HXTileCoordinate tile)
    {
        if (selection.Unit is not null || state.Structure.Value is { StructureType: not HXStructureType.HQ })
        {
            return;
        }

        var (ground, structure) = (match.TileMap.GetTileAtTileCoordinate(tile), match.Game.GetStructureAtTile(tile));
        state.Facts.Value = new TileFacts(sight.UnitAt(tile), structure, ground);
        state.Tile.Value = state.Tile.Value with { Name = Describe(ground, structure) };
        TileSelected(tile, checkActions: false);
    }

    /// <summary>Lets go of all that the player had chosen: the unit, its pending command, marks and menus.</summary>
    internal void Withdraw()
    {
        selection.DeActivateUnit();
        ClearInspection();
        DeActivateStructure();
        Cursor.MoveTo(Cursor.Tile);
    }

    internal void DeActivateStructure() => state.Structure.Value = null;

    void CheckTileCoordinate(HXTileCoordinate tile)
    {
        var (unit, structure) = (sight.UnitAt(tile), match.Game.GetStructureAtTile(tile));
        var hasSelection = selection.Unit is not null;
        ClearInspection();
        if (structure is not null && unit is null && !hasSelection && StructureCanBeActivated(structure))
        {
            ActivateStructure(structure);
        }
        else
        {
            DeActivateStructure();
        }

        state.Tile.Value = state.Tile.Value with
        {
            Name = Describe(match.TileMap.GetTileAtTileCoordinate(tile), structure),
        };

        if (hasSelection)
        {
            orders.CheckForUnitActionsAtTileCoordinate(tile);
        }
        else if (unit is not null)
        {
            Choose(unit, structure);
        }

        if (unit is null)
        {
            state.BoxMenu.Value = HXBoxMenuState.DefaultMenu;
        }
        else
        {
            state.Card.Value = UnitFigures.Of(unit);
        }

        state.OffersMenu.Value = unit is null;
        Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
    }

    void Choose(HXUnit unit, HXStructure? under)
    {
        var color = unit.Player.Color;

        // A bubble that is up already belongs to a capture that is being played.
        if (under is not null && under.CaptureInProgress() && pieces[under] is { LargeBubble: null } piece)
        {
            capturePoints = piece.ShowCaptureBubbleLarge(under.Health, color, animate: true, match.Timings.Speed);
        }

        if (selection.UnitCanBeActivated(unit))
        {
            selection.ActivateUnit(unit);
            Audio.PlaySoundEffect(SoundEffect.ATTACK_RANGE);
        }
        else if (match.IsActiveGame && sight.Sees(unit.TileCoordinate))
        {
            AttackRange.Show(match.Game.GetAttackRangeTilesForUnit(unit).Where(tile => tile != unit.TileCoordinate));
        }
    }

    void ClearInspection()
    {
        capturePoints?.Destroy();
        capturePoints = null;
        AttackRange.Hide();
    }

    internal bool StructureCanBeActivated(HXStructure structure) =>
        match.AcceptsCommands && structure.IsOwnedByPlayer(match.ActivePlayer) && structure.StructureType switch
        {
            HXStructureType.Factory or HXStructureType.Airport => true,
            HXStructureType.City => match.ActivePlayer.GetUsablePower() == HXPowerType.Workshop,
            HXStructureType.HQ => match.Game.Powers,
            _ => false,
        };

    void ActivateStructure(HXStructure structure)
    {
        if (structure.StructureType == HXStructureType.HQ)
        {
            state.Structure.Value = structure;
        }
        else if (state.Structure.Value != structure)
        {
            // A conversation that waits for the menu starts first, so that it knows whether to leave the menu in match.
            triggers.CheckTriggersForAction(HXTriggerAction.BuyMenuOpened, structureType: structure.StructureType);
            state.Structure.Value = structure;
            var isAirport = structure.StructureType == HXStructureType.Airport;
            Audio.PlaySoundEffect(isAirport ? SoundEffect.ACTIVATE_AIRPORT : SoundEffect.ACTIVATE_FACTORY);
        }
    }

    /// <summary>What the info box calls a tile: its structure, its terrain, or a shore.</summary>
    static string Describe(HXTile? tile, HXStructure? structure) => structure?.StructureType.ToString() ?? tile switch
    {
        null => OffTheMap,
        { IsShoreTile: true, TerrainType: not HXTerrainType.Cloud } => Shore,
        _ => tile.TerrainType.ToString(),
    };
}
