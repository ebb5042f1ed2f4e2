using Hexfront.Model.Events;

namespace Hexfront.Battle.Orders;

/// <summary>A command that is shown to the player, and is given by a second tap on its tile.</summary>
/// <param name="Kind">What the player asked for.</param>
/// <param name="Tile">The tile that was tapped.</param>
/// <param name="Events">What would really happen, which is less when an enemy hides on the route.</param>
/// <param name="Attack">The attack to forecast, whether or not it would come to that.</param>
public sealed record Proposal(
    HXActiveUnitState Kind, HXTileCoordinate Tile, IReadOnlyList<HXGameEvent> Events, HXUnitAttack? Attack = null);
