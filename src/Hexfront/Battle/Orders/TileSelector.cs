using Hexfront.App;
using Hexfront.Battle.Effects;
using Hexfront.Battle.Markers;
using Hexfront.Model.Records;
using Hexfront.Model.Searches;

namespace Hexfront.Battle.Orders;

/// <summary>Answers the choice of a tile: describes it, opens its menu, and selects or inspects its unit.</summary>
public sealed class TileSelector(HXGameView view)
{
    const string OffTheMap = "SPACE";
    const string Shore = "Shore";

    CaptureBubbleLarge? capturePoints;

    public HXTileCoordinate CurrentTileCoordinate { get; private set; }

    /// <summary>Hidden until a tile is first chosen.</summary>
    public TileCursor Cursor { get; } = view.TileMapView.Add(new TileCursor { Active = false });

    /// <summary>The tiles that an inspected unit threatens.</summary>
    public RangeDisplay AttackRange { get; } = view.TileMapView.Add(RangeDisplay.Attack(view.TileMap));

    static HXAudioManager Audio => HXAudioManager.Instance;

    IBattleHud Hud => view.GameUI;

    /// <param name="tile">Any coordinate, on the map or off it.</param>
    /// <param name="checkActions">False only moves the cursor.</param>
    public void TileSelected(HXTileCoordinate tile, bool checkActions = true)
    {
        if (Hud.BoxMenuState == HXBoxMenuState.EndTurn)
        {
            Hud.BoxMenuStateChange(HXBoxMenuState.DefaultMenu);
            return;
        }

        CurrentTileCoordinate = tile;
        if (checkActions)
        {
            CheckTileCoordinate(tile);
        }

        ShowCursor(tile);
        var ground = view.TileMap.GetTileAtTileCoordinate(tile);
        Hud.UpdateArmorIcons(ground is null ? 0 : HXRules.GetArmorForTerrainType(ground.TerrainType));
    }

    public void ShowCursor(HXTileCoordinate tile)
    {
        Cursor.Active = true;
        Cursor.MoveTo(tile, isAiming: view.Orders.ActiveUnitState == HXActiveUnitState.PendingAttack);
    }

    /// <summary>Pops up the facts of a tile, unless a unit is being ordered about or bought.</summary>
    public void ShowUnitTerrainInfo(HXTileCoordinate tile)
    {
        if (view.Selection.Unit is not null || Hud.BuyMenuStructure is not null)
        {
            return;
        }

        Hud.ShowUnitTerrainInfo(
            view.Sight.UnitAt(tile), view.Game.GetStructureAtTile(tile), view.TileMap.GetTileAtTileCoordinate(tile));
        TileSelected(tile, checkActions: false);
    }

    /// <summary>Lets go of all that the player had chosen: the unit, its pending command, marks and menus.</summary>
    public void Withdraw()
    {
        view.Selection.DeActivateUnit();
        ClearInspection();
        DeActivateStructure();
        Cursor.MoveTo(Cursor.Tile);
    }

    internal void DeActivateStructure()
    {
        Hud.RemoveBuyMenu(showInfoBox: true);
        Hud.RemovePowerMenu(showInfoBox: true);
    }

    void CheckTileCoordinate(HXTileCoordinate tile)
    {
        var (unit, structure) = (view.Sight.UnitAt(tile), view.Game.GetStructureAtTile(tile));
        var hasSelection = view.Selection.Unit is not null;
        ClearInspection();
        if (structure is not null && unit is null && !hasSelection && StructureCanBeActivated(structure))
        {
            ActivateStructure(structure);
        }
        else
        {
            DeActivateStructure();
        }

        Hud.UpdateBlackBox(structure?.StructureType.ToString() ?? Describe(view.TileMap.GetTileAtTileCoordinate(tile)));

        if (hasSelection)
        {
            view.Orders.CheckForUnitActionsAtTileCoordinate(tile);
        }
        else if (unit is not null)
        {
            Choose(unit, structure);
        }

        if (unit is null)
        {
            Hud.BoxMenuStateChange(HXBoxMenuState.DefaultMenu);
        }
        else
        {
            Hud.UpdateWhiteBox(unit);
        }

        Hud.BoxMenuButtonSetActive(unit is null);
        Audio.PlaySoundEffect(SoundEffect.UI_NORMAL);
    }

    void Choose(HXUnit unit, HXStructure? under)
    {
        var color = unit.Player.Color;

        // A bubble that is up already belongs to a capture that is being played.
        if (under is not null && under.CaptureInProgress() && view.Pieces[under] is { LargeBubble: null } piece)
        {
            capturePoints = piece.ShowCaptureBubbleLarge(under.Health, color, animate: true, view.TimeScale);
        }

        if (view.Selection.UnitCanBeActivated(unit))
        {
            view.Selection.ActivateUnit(unit);
            Audio.PlaySoundEffect(SoundEffect.ATTACK_RANGE);
        }
        else if (view.IsActiveGame && view.Sight.Sees(unit.TileCoordinate))
        {
            AttackRange.Show(view.Game.GetAttackRangeTilesForUnit(unit).Where(tile => tile != unit.TileCoordinate));
        }
    }

    void ClearInspection()
    {
        capturePoints?.Destroy();
        capturePoints = null;
        AttackRange.Hide();
    }

    internal bool StructureCanBeActivated(HXStructure structure) =>
        view.AcceptsCommands && structure.IsOwnedByPlayer(view.ActivePlayer) && structure.StructureType switch
        {
            HXStructureType.Factory or HXStructureType.Airport => true,
            HXStructureType.City => view.ActivePlayer.GetUsablePower() == HXPowerType.Workshop,
            HXStructureType.HQ => view.Game.Powers,
            _ => false,
        };

    void ActivateStructure(HXStructure structure)
    {
        if (structure.StructureType == HXStructureType.HQ)
        {
            Hud.RemoveBuyMenu(showInfoBox: false);
            Hud.ShowPowerMenu(structure.Player);
        }
        else if (Hud.BuyMenuStructure != structure)
        {
            Hud.RemovePowerMenu(showInfoBox: false);

            // A conversation that waits for the menu starts first, so that it knows whether to leave the menu in view.
            view.Triggers.CheckTriggersForAction(HXTriggerAction.BuyMenuOpened, structureType: structure.StructureType);
            Hud.ShowBuyMenu(structure);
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
