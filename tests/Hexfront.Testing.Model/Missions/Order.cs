/*
 * Turns a line of text into an order, and an order into the events that carry it out. Parse picks
 * the record by the leading word or, failing that, reads a tile, as in "3,4 to 5,4 attack 6,4".
 * Give then passes the events to an ICommanderHost. The ToString overrides shown here write the
 * form that Parse reads, and Deed falls back on that text.
 */
using Hexfront.Commander;
using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;

namespace Hexfront.Testing.Missions;

/// <summary>One thing that a player does, as a line of a solution says it.</summary>
public abstract record Order
{
    /// <exception cref="FormatException">The line is no order.</exception>
    public static Order Parse(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        ["end"] => new EndOrder(),
        ["power", var power] => new PowerOrder(Enum.Parse<HXPowerType>(power)),
        ["build", var type, var site] => new BuildOrder(Enum.Parse<HXUnitType>(type), Tile(site)),
        [var from, "to", var to, .. var act] => ParseAct(new UnitOrder(Tile(from), Tile(to)), act),
        [var at, .. var act] => ParseAct(new UnitOrder(Tile(at), Tile(at)), act),
        _ => throw new FormatException("An order is empty."),
    };

    /// <summary>Gives the order for the current player, as a commander would.</summary>
    public abstract void Give(HXGame game, ICommanderHost host);

    /// <summary>What the order achieves, without the details that do not matter to a puzzle.</summary>
    public virtual string Deed(HXGame game) => ToString();

    /// <summary>
    /// The whole command is queued before anything runs, because a host such as CheckedMatch looks
    /// at the following event to judge a move that ends in a join or load.
    /// </summary>
    protected static void Execute(ICommanderHost host, params IEnumerable<HXGameEvent> command)
    {
        foreach (var gameEvent in command)
        {
            host.AddToGameEventQueue(gameEvent);
        }

        host.ExecuteGameEventQueue();
    }

    protected static string Text(HXTileCoordinate tile) => $"{tile.X},{tile.Y}";

    /// <summary>
    /// Two words are handled by parsing the act alone and then adding the target. Acts ignore case,
    /// unlike the power and unit names in Parse.
    /// </summary>
    static UnitOrder ParseAct(UnitOrder move, string[] words) => words switch
    {
        [] => move,
        [var act] => move with { Act = Enum.Parse<UnitAct>(act, ignoreCase: true) },
        [var act, var target] => ParseAct(move, [act]) with { Target = Tile(target) },
        _ => throw new FormatException($"\"{string.Join(' ', words)}\" is nothing that a unit does."),
    };

    /// <summary>
    /// Text such as "3" or "3,4,5" does not split into two parts and is refused.
    /// </summary>
    static HXTileCoordinate Tile(string text) => text.Split(',') is [var x, var y]
        ? (int.Parse(x), int.Parse(y))
        : throw new FormatException($"\"{text}\" is no tile.");
}

public sealed record EndOrder : Order
{
    /// <summary>
    /// Execute is not needed, since the host both queues the end of the turn and runs it.
    /// </summary>
    public override void Give(HXGame game, ICommanderHost host) => host.EndTurnForPlayerEvent(game.CurrentPlayer);

    public override string ToString() => "end";
}

public sealed record PowerOrder(HXPowerType Power) : Order
{
    public override void Give(HXGame game, ICommanderHost host) =>
        Execute(host, new HXPowerEvent(new HXPower(Power), game.CurrentPlayer));

    /// <summary>
    /// Replaces the text that a record would generate, which Parse could not read.
    /// </summary>
    public override string ToString() => $"power {Power}";
}

public sealed record BuildOrder(HXUnitType Type, HXTileCoordinate Site) : Order
{
    /// <summary>
    /// The cost comes from the unit table, as LegalityChecker rejects a build event with any other.
    /// </summary>
    public override void Give(HXGame game, ICommanderHost host) =>
        Execute(host, new HXUnitBuild(Type, Site, HXUnitData.For(Type).Cost, game.CurrentPlayer));

    public override string ToString() => $"build {Type} {Text(Site)}";
}
