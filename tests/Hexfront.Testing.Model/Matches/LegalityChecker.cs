/*
 * Judges one event against the state of the match just before it runs, and names the first rule
 * that it breaks. FindFault settles whose turn it is, then sends the event by its type to a check,
 * which hands a list of rules to First. Moves also depend on the next event, and actions on the
 * previous one, because a command such as move and join is legal only as a whole. Nothing here
 * changes the match, so a checker serves for one event and a new one is needed once the state or
 * the neighbours differ.
 */
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Model.Searches;

namespace Hexfront.Testing.Matches;

/// <summary>
/// Judges an event just before it is executed, from the rule tables alone. It shares no search and no code with those
/// who give the orders.
/// </summary>
/// <param name="game">The match, with every earlier event executed.</param>
/// <param name="previous">The event before it in the same command.</param>
/// <param name="next">The event after it in the same command.</param>
public sealed class LegalityChecker(HXGame game, HXGameEvent? previous, HXGameEvent? next)
{
    /// <summary>
    /// Read from the game at each use, so it follows the current player and is not fixed at
    /// construction.
    /// </summary>
    HXPlayer Mover => game.CurrentPlayer;

    /// <summary>What is wrong with the event, or null.</summary>
    public string? FindFault(HXGameEvent gameEvent) => gameEvent switch
    {
        HXTurnEvent or HXDialogEvent => null,
        _ when !game.IsGameActive() || gameEvent.PlayerNumber != Mover.Number => "out of turn",
        _ when Mover is not { IsActive: true, TurnState: HXPlayerTurnState.Open } => "the turn is not open",
        HXUnitMove move => Check(move),
        HXUnitAttack attack => Check(attack),
        HXUnitCapture capture => Check(capture),
        HXUnitJoin join => CheckEntry(join.ActingUnit, join.TargetUnit, HXRules.CanUnitJoinUnit),
        HXUnitTransport { EventType: HXGameEventType.UnitTransportUnload } unload => CheckUnload(unload),
        HXUnitTransport load => CheckEntry(
            load.CargoUnit, load.TransportUnit, (cargo, transport) => HXRules.CanUnitTransportUnit(transport, cargo)),
        HXUnitBuild build => Check(build),
        HXPowerEvent power => Check(power),
        _ => "an unknown kind of event",
    };

    /// <summary>
    /// Gives null when all rules hold, because the default tuple has a null Fault. The arguments
    /// are evaluated before the call, so the order of the rules decides only which fault is named;
    /// an earlier rule does not shield a later one from an exception.
    /// </summary>
    static string? First(params (bool Holds, string Fault)[] rules) => rules.FirstOrDefault(rule => !rule.Holds).Fault;

    string? Check(HXUnitMove move)
    {
        var unit = move.Unit;
        // The path leaves out the starting tile, so the cost counts only the tiles that are
        // entered.
        var tiles = move.MovementPath.Select(step => game.TileMap[step]).ToList();
        var cost = tiles.Sum(tile => HXRules.TerrainTypeMovementCostForUnit(tile.TerrainType, unit.UnitType, Mover));
        // A move may end on an occupied tile only if the next event joins or loads there.
        // CheckEntry then decides whether the two units fit.
        var entersUnit = next is HXUnitJoin or HXUnitTransport { EventType: HXGameEventType.UnitTransportLoad };
        // Adjacency is tested by pairing the path with itself shifted by one: from s along [a, b]
        // the pairs are (s, a) and (a, b). A friendly unit may be passed, but the last tile must
        // be empty or hold the mover itself unless entersUnit is true.
        return First(
            (IsOnBoard(unit) && unit.HasMove, "the unit cannot move"),
            (move.MovementPath.Prepend(unit.TileCoordinate).Zip(move.MovementPath, HXRules.IsTileCoordinateAdjacent)
                .All(adjacent => adjacent), "the route has a gap"),
            (tiles.All(tile => HXRules.CanUnitTypeOccupyTile(unit.UnitType, tile)),
                "the route crosses forbidden ground"),
            (move.MovementPath.All(step => game.GetUnitAtTile(step)?.IsEnemyOfPlayer(Mover) != true),
                "through an enemy"),
            (cost <= unit.GetActualMovementRange(), "beyond its reach"),
            (entersUnit || (game.GetUnitAtTile(move.EndTileCoordinate) ?? unit) == unit, "onto another unit"));
    }

    string? Check(HXUnitAttack attack)
    {
        var (unit, target) = (attack.AttackUnit, attack.DefendUnit);
        // MayAct lets a unit act straight after an unfinished move, but one whose combat type is
        // not Direct must still have its own HasMove. Any such move has already been executed, so
        // range is measured from the unit's present tile.
        return First(
            (MayAct(unit) && (unit.CombatType == HXCombatType.Direct || unit.HasMove), "the unit cannot attack"),
            (!target.FlaggedForDestruction && HXRules.CanUnitAttackUnit(unit, target),
                "no ammunition or no such target"),
            (game.IsUnitVisibleForPlayer(target, Mover), "the target is hidden"),
            (attack.AttackFromTileCoord == unit.TileCoordinate && attack.DefendTileCoord == target.TileCoordinate,
                "the wrong tiles"),
            (HXRules.IsTileCoordinateInAttackRangeOfUnit(unit, target.TileCoordinate, unit.TileCoordinate),
                "out of range"));
    }

    /// <summary>
    /// The amount in the event must equal what the unit itself computes for this type of structure,
    /// so a command cannot choose its own.
    /// </summary>
    string? Check(HXUnitCapture capture) => First(
        (MayAct(capture.Unit) && capture.Unit.UnitClass == HXUnitClass.Infantry, "the unit cannot capture"),
        (capture.Structure.TileCoordinate == capture.Unit.TileCoordinate, "not on the structure"),
        (capture.Structure.IsEnemyOfPlayer(Mover), "the structure is friendly"),
        (capture.CaptureAmount == capture.Unit.GetCaptureAmount(capture.Structure.StructureType), "the wrong amount"));

    /// <summary>
    /// Serves joining and loading alike. The guest must already stand on the host's tile, so a move
    /// comes first, and fits takes the guest before the host, which is why the caller for loading
    /// swaps its arguments.
    /// </summary>
    string? CheckEntry(HXUnit guest, HXUnit host, Func<HXUnit, HXUnit, bool> fits) => First(
        (MayAct(guest) && IsOnBoard(host) && guest.TileCoordinate == host.TileCoordinate, "the two are not together"),
        (fits(guest, host), "the unit does not fit"));

    string? CheckUnload(HXUnitTransport unload)
    {
        var (transport, cargo, place) = (unload.TransportUnit, unload.CargoUnit, unload.UnloadTileCoordinate);
        // MayAct is not asked here, so a transport without HasMove can still unload. The ground is
        // judged for the cargo, not for the transport.
        return First(
            (IsOnBoard(transport) && transport.CargoUnits.Contains(cargo), "the cargo is not aboard"),
            (HXRules.IsTileCoordinateAdjacent(place, transport.TileCoordinate), "not beside the transport"),
            (HXRules.CanUnitTypeOccupyTerrainType(cargo.UnitType, game.TileMap[place].TerrainType),
                "onto forbidden ground"),
            (game.GetUnitAtTile(place) is null, "onto another unit"));
    }

    string? Check(HXUnitBuild build)
    {
        var data = HXUnitData.For(build.UnitType);
        // Without a structure of the mover's own on the tile, this is false. A Probe is accepted
        // at an airport whatever its class, and a city builds only Mech units, and only while
        // Workshop is usable.
        var builds = game.GetStructureAtTile(build.TileCoordinate) is { } site && site.IsOwnedByPlayer(Mover)
            && site.StructureType switch
            {
                HXStructureType.Factory => data.UnitClass != HXUnitClass.Air,
                HXStructureType.Airport => data.UnitClass == HXUnitClass.Air || data.UnitType == HXUnitType.Probe,
                HXStructureType.City =>
                    data.UnitClass == HXUnitClass.Mech && Mover.GetUsablePower() == HXPowerType.Workshop,
                _ => false,
            };
        // The event's cost must match the unit table before money is compared; having exactly the
        // cost is enough.
        return First(
            (builds && HXRules.IsUnitTypePlayerControlled(build.UnitType), "nothing there builds it"),
            (game.GetUnitAtTile(build.TileCoordinate) is null, "onto another unit"),
            (build.Cost == data.Cost && data.Cost <= Mover.Money, "not paid for"));
    }

    /// <summary>
    /// Charges equal to the cost are enough, but a player with a power already equipped cannot buy
    /// another.
    /// </summary>
    string? Check(HXPowerEvent power) => First(
        (game.Powers && !Mover.HasEquippedPower(), "no power may be bought"),
        (game.GetOpenHQForPlayer(Mover) is not null, "no HQ is free"),
        (power.Power.Cost <= Mover.Charges, "not paid for"));

    /// <summary>
    /// A null unit fails the pattern and so counts as not on the board.
    /// </summary>
    bool IsOnBoard(HXUnit unit) =>
        unit is { FlaggedForDestruction: false, InTransport: false } && unit.IsOwnedByPlayer(Mover);

    /// <summary>A unit acts in place, or at the end of a move that was made for the purpose.</summary>
    bool MayAct(HXUnit unit) =>
        IsOnBoard(unit) && (unit.HasMove || (previous is HXUnitMove { EndsMove: false } move && move.Unit == unit));
}
