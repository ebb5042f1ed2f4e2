using Hexfront.Commander;
using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Model.Searches;

namespace Hexfront.Testing.Missions;

/// <summary>What a unit does where its move ends.</summary>
public enum UnitAct
{
    Wait,
    Attack,
    Capture,
    Join,
    Load,
    Unload,
}

/// <summary>Sends a unit along the route that a click would draw, or leaves it where it is, and has it act.</summary>
/// <param name="From">The tile that the unit stands on.</param>
/// <param name="To">The tile that it acts from.</param>
/// <param name="Act">What it does there.</param>
/// <param name="Target">The tile that it attacks, or sets its first passenger down on.</param>
public sealed record UnitOrder(
    HXTileCoordinate From, HXTileCoordinate To, UnitAct Act = UnitAct.Wait, HXTileCoordinate? Target = null) : Order
{
    public override void Give(HXGame game, ICommanderHost host)
    {
        var unit = UnitAt(game, From);
        var move = From == To ? null : Move(game, unit);
        var action = move is { IsPathObstructed: true } ? null : Action(game, unit);
        Execute(host, new[] { move, action }.OfType<HXGameEvent>());
    }

    public override string Deed(HXGame game) => $"{UnitAt(game, From).UnitType} " + Act switch
    {
        UnitAct.Wait => $"to {Text(To)}",
        UnitAct.Attack => $"attack {Text(Target!.Value)}",
        _ => Verb,
    };

    public override string ToString() =>
        Text(From)
        + (From == To ? "" : $" to {Text(To)}")
        + (Act == UnitAct.Wait ? "" : $" {Verb}")
        + (Target is { } target ? $" {Text(target)}" : "");

    string Verb => Act.ToString().ToLowerInvariant();

    HXUnitMove Move(HXGame game, HXUnit unit)
    {
        var path = new HXPath(From, To, unit.UnitType, unit.GetActualMovementRange(), game, unit.Player)
            .AvoidEnemyUnitsInPathForPlayer(unit.Player, avoidUnitsAtEndTile: false)
            .GeneratePath();
        return HXUnitMove.Along(game, unit, path.GetPathPrimitive(), endsMove: Act is UnitAct.Wait or UnitAct.Unload)
            ?? throw Fault(game, "there is no way");
    }

    HXGameEvent? Action(HXGame game, HXUnit unit) => (Act, Target) switch
    {
        (UnitAct.Wait, null) => null,
        (UnitAct.Attack, { } at) => new HXUnitAttack(unit, UnitAt(game, at), game.TileMap[To], game.TileMap[at]),
        (UnitAct.Capture, null) when game.GetStructureAtTile(To) is { } structure => new HXUnitCapture(unit, structure),
        (UnitAct.Join, null) => new HXUnitJoin(unit, UnitAt(game, To)),
        (UnitAct.Load, null) => new HXUnitTransport(UnitAt(game, To), unit),
        (UnitAct.Unload, { } at) when unit.CargoUnits is [var cargo, ..] => new HXUnitTransport(unit, cargo, at),
        _ => throw Fault(game, "it cannot be done there"),
    };

    HXUnit UnitAt(HXGame game, HXTileCoordinate tile) =>
        game.GetUnitAtTile(tile) ?? throw Fault(game, $"no unit is on {Text(tile)}");

    InvalidOperationException Fault(HXGame game, string what) => new($"Day {game.Day}, \"{this}\": {what}.");
}
