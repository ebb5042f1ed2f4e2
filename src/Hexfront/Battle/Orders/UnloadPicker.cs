using Hexfront.Battle.Contracts;
using Hexfront.Battle.Viewer;
using Hexfront.Board.Markers;
using Hexfront.Model.Events;
using Hexfront.Model.Searches;

namespace Hexfront.Battle.Orders;

/// <summary>The passenger that the player wants to set down, and the tiles where that can be done.</summary>
/// <param name="board">Where the drop zones are marked.</param>
/// <param name="sight">What the viewer sees, which is all that the choice may depend on.</param>
internal sealed class UnloadPicker(IMatchContext match, Node board, ViewerSight sight, BattleState state)
{
    readonly Node dropZones = board.Add(new WorldNode("DropZones"));

    internal HXUnit? Cargo { get; private set; }

    internal IReadOnlyList<HXTileCoordinate> Tiles { get; private set; } = [];

    /// <summary>Marks the tiles around the transport's stop, unless another unit stands on that.</summary>
    internal void Choose(HXUnit cargo, HXTileCoordinate stop, HXUnit transport) => Show(
        cargo,
        (sight.UnitAt(stop) ?? transport) == transport
            ? match.Game.GetValidUnloadTileCoordinates(cargo.UnitType, stop, transport.Player)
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

        if (match.Game.GetUnitAtTile(tile) is null)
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
        tiles.ForEach(tile => dropZones.Add(Marker.DropZone(tile, match.ActivePlayer.Color)));
        state.Cargo.Value = cargo;
    }
}
