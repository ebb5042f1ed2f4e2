using Hexfront.Battle.Markers;
using Hexfront.Model.Events;
using Hexfront.Model.Searches;

namespace Hexfront.Battle.Orders;

/// <summary>The passenger that the player wants to set down, and the tiles where that can be done.</summary>
public sealed class UnloadPicker(HXGameView view)
{
    readonly Node dropZones = view.TileMapView.Add(new WorldNode("DropZones"));

    public HXUnit? Cargo { get; private set; }

    public IReadOnlyList<HXTileCoordinate> Tiles { get; private set; } = [];

    /// <summary>Marks the tiles around the transport's stop, unless another unit stands on that.</summary>
    internal void Choose(HXUnit cargo, HXTileCoordinate stop, HXUnit transport) => Show(
        cargo,
        (view.Sight.UnitAt(stop) ?? transport) == transport
            ? view.Game.GetValidUnloadTileCoordinates(cargo.UnitType, stop, transport.Player)
            : []);

    internal void Cancel()
    {
        if (Cargo is not null)
        {
            Show(null, []);
        }
    }

    /// <summary>Any proposed move of the transport, and the unloading unless a hidden enemy prevents it.</summary>
    internal IReadOnlyList<HXGameEvent> CommandFor(HXUnit transport, HXTileCoordinate tile, Proposal? move)
    {
        var events = move?.Events ?? [];
        if (Cargo is null || move?.Events is [] or [HXUnitMove { IsPathObstructed: true }])
        {
            return events;
        }

        if (view.Game.GetUnitAtTile(tile) is null)
        {
            return [.. events, new HXUnitTransport(transport, Cargo, tile)];
        }

        if (events is [HXUnitMove surprised])
        {
            surprised.IsPathObstructed = true;
        }

        return events;
    }

    void Show(HXUnit? cargo, List<HXTileCoordinate> tiles)
    {
        (Cargo, Tiles) = (cargo, tiles);
        dropZones.DestroyChildren();
        tiles.ForEach(tile => dropZones.Add(Marker.DropZone(tile, view.ActivePlayer.Color)));
        view.GameUI.ShowChosenCargo(cargo);
    }
}
