namespace Hexfront.Board;

/// <summary>The views of a match's units and structures, kept by object id. It hangs under the map's drawing.</summary>
internal sealed class PieceViews(IShownMatch match) : WorldNode
{
    readonly Dictionary<int, UnitView> units = [];
    readonly Dictionary<int, StructureView> structures = [];
    readonly HashSet<HXTileCoordinate> occupied = [];

    internal IReadOnlyCollection<UnitView> Units => units.Values;

    internal UnitView this[HXUnit unit] => units[unit.Id];

    internal StructureView this[HXStructure structure] => structures[structure.Id];

    /// <summary>Null for a unit whose building has not been played yet, or whose end has.</summary>
    internal UnitView? Find(HXUnit unit) => units.GetValueOrDefault(unit.Id);

    /// <summary>Shows the match as it stands, in place of all views so far. Their routines end with them.</summary>
    internal void ShowGame()
    {
        DestroyChildren();
        units.Clear();
        structures.Clear();
        match.Game.GetStructures().ForEach(AddStructure);
        match.Game.GetUnits().ForEach(unit => AddUnit(unit));
    }

    /// <summary>Makes a unit pop up on a tile, which is its own unless given. Cargo is hidden from the start.</summary>
    internal UnitView AddUnit(HXUnit unit, HXTileCoordinate? tile = null)
    {
        Find(unit)?.Destroy();
        var view = units[unit.Id] = Add(new UnitView(unit, tile ?? unit.TileCoordinate, match));
        view.RenderAnimationState(HXUnitAnimationState.Build);
        view.SetVisibility(!unit.InTransport);
        return view;
    }

    /// <summary>Destroys a unit's view, if it has one, and those of its cargo.</summary>
    internal void Remove(HXUnit unit)
    {
        foreach (var cargo in unit.CargoUnits)
        {
            Remove(cargo);
        }

        if (units.Remove(unit.Id, out var view))
        {
            view.Destroy();
        }
    }

    /// <summary>Hands the views over to the units of the same ids, after the match was swapped for a copy.</summary>
    internal void Reconnect()
    {
        foreach (var (id, view) in units)
        {
            if (match.Game.GetUnitWithId(id) is { } unit)
            {
                view.Connect(unit);
            }
        }
    }

    /// <summary>Darkens the units that have moved and brightens the rest.</summary>
    internal void RefreshUnits()
    {
        foreach (var view in Units)
        {
            view.RefreshBrightness();
        }
    }

    /// <summary>Brings a player's units up to the model, so that hidden ones appear with the right health.</summary>
    internal void UpdateUnitAlerts(HXPlayer player)
    {
        foreach (var view in Of(player))
        {
            view.RefreshCondition();
        }
    }

    /// <summary>Brings every unit's health and bubble up to the model.</summary>
    internal void UpdateAllUnitAlerts()
    {
        foreach (var view in Units)
        {
            view.SetHealthAlert(view.Unit.Health);
            view.RefreshActiveAlerts(force: HXRules.IsUnitTypeVisibleInFog(view.Unit.UnitType));
        }
    }

    /// <summary>Makes exactly those units sparkle to which a power applies.</summary>
    internal void UpdateSparkles()
    {
        foreach (var view in Units)
        {
            view.SparkleActive = IsPowered(view);
        }
    }

    /// <summary>Shows a power taking hold, also on units to which it gives back their move.</summary>
    internal void PowerUpUnits(HXPlayer player)
    {
        foreach (var view in Of(player))
        {
            view.SparkleActive |= IsPowered(view);
            if (view.Unit.HasMove)
            {
                view.RefreshBrightness();
            }
        }
    }

    internal void PowerDownUnits(HXPlayer player)
    {
        foreach (var view in Of(player))
        {
            view.SparkleActive = false;
        }
    }

    // Judged by what is shown, so that a building never betrays a unit in the fog.
    protected override void LateUpdate(float deltaTime)
    {
        occupied.Clear();
        foreach (var view in units.Values)
        {
            if (view.Visible)
            {
                occupied.Add(view.Tile);
            }
        }

        foreach (var view in structures.Values)
        {
            view.IsOccupied = occupied.Contains(view.Tile);
        }
    }

    static bool IsPowered(UnitView view) => view.Unit.GetActivePower() != HXPowerType.None;

    IEnumerable<UnitView> Of(HXPlayer player) => Units.Where(view => view.Unit.Player == player);

    void AddStructure(HXStructure structure) => structures[structure.Id] = Add(new StructureView(
        structure.StructureType, structure.Player.Color, structure.TileCoordinate, match.Game.TileMap));
}
