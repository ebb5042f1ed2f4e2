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
    IBattleHud hud)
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
        if (hud.BoxMenuState == HXBoxMenuState.EndTurn)
        {
            hud.BoxMenuStateChange(HXBoxMenuState.DefaultMenu);
            return;
        }

        CurrentTileCoordinate = tile;
        if (checkActions)
        {
            CheckTileCoordinate(tile);
        }

        ShowCursor(tile);
        var ground = match.TileMap.GetTileAtTileCoordinate(tile);
        hud.UpdateArmorIcons(ground is null ? 0 : HXRules.GetArmorForTerrainType(ground.TerrainType));
    }

    internal void ShowCursor(HXTileCoordinate tile)
    {
        Cursor.Active = true;
        Cursor.MoveTo(tile, isAiming: orders.ActiveUnitState == HXActiveUnitState.PendingAttack);
    }

    /// <summary>Pops up the facts of a tile, unless a unit is being ordered about or bought.</summary>
    internal void ShowUnitTerrainInfo(HXTileCoordinate tile)
    {
        if (selection.Unit is not null || hud.BuyMenuStructure is not null)
        {
            return;
        }

        hud.ShowUnitTerrainInfo(
            sight.UnitAt(tile), match.Game.GetStructureAtTile(tile), match.TileMap.GetTileAtTileCoordinate(tile));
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

    internal void DeActivateStructure()
    {
        hud.RemoveBuyMenu(showInfoBox: true);
        hud.RemovePowerMenu(showInfoBox: true);
    }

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

        hud.UpdateBlackBox(structure?.StructureType.ToString() ?? Describe(match.TileMap.GetTileAtTileCoordinate(tile)));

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
            hud.BoxMenuStateChange(HXBoxMenuState.DefaultMenu);
        }
        else
        {
            hud.UpdateWhiteBox(unit);
        }

        hud.BoxMenuButtonSetActive(unit is null);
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
            hud.RemoveBuyMenu(showInfoBox: false);
            hud.ShowPowerMenu(structure.Player);
        }
        else if (hud.BuyMenuStructure != structure)
        {
            hud.RemovePowerMenu(showInfoBox: false);

            // A conversation that waits for the menu starts first, so that it knows whether to leave the menu in match.
            triggers.CheckTriggersForAction(HXTriggerAction.BuyMenuOpened, structureType: structure.StructureType);
            hud.ShowBuyMenu(structure);
            var isAirport = structure.StructureType == HXStructureType.Airport;
            Audio.PlaySoundEffect(isAirport ? SoundEffect.ACTIVATE_AIRPORT : SoundEffect.ACTIVATE_FACTORY);
        }
    }

    static string Describe(HXTile? tile) => tile switch
    {
        null => OffTheMap,
        { IsShoreTile: true, TerrainType: not HXTerrainType.Cloud } => Shore,
        _ => tile.TerrainType.ToString(),
    };
}
