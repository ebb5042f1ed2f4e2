using Hexfront.Model.Json;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing.Matches;

namespace Hexfront.Testing.Missions;

/// <summary>
/// Tries every sequence of orders up to a puzzle's day target against the commander. Where a line has not ended by
/// then, the commander plays the player's side on, to see whether the miss is punished.
/// </summary>
public sealed class PuzzleSearch
{
    readonly int lastDay;

    /// <summary>For each position, the deeds that all wins from it share; null where there is no win.</summary>
    readonly Dictionary<string, HashSet<string>?> positions = [];

    public PuzzleSearch(HXMission puzzle)
    {
        lastDay = puzzle.Day;
        NecessaryDeeds = Explore(puzzle.StartMatch()) ?? [];
    }

    /// <summary>What every winning line does, in whatever order and from whichever tile.</summary>
    public IReadOnlySet<string> NecessaryDeeds { get; }

    public int Positions => positions.Count;

    /// <summary>The positions past the day target from which the player does not go on to lose.</summary>
    public int UnpunishedMisses { get; private set; }

    /// <summary>The deeds of a puzzle's recorded solution.</summary>
    public static HashSet<string> DeedsOfSolution(HXMission puzzle)
    {
        var match = puzzle.StartMatch();
        HashSet<string> deeds = [];
        foreach (var order in puzzle.ReadSolution())
        {
            deeds.Add(order.Deed(match.Game));
            match.Give(order);
        }

        return deeds;
    }

    HashSet<string>? Explore(CheckedMatch match)
    {
        if (!match.Game.IsGameActive())
        {
            return match.Game.IsWon ? [] : null;
        }

        var position = Describe(match.Game);
        if (!positions.TryGetValue(position, out var deeds))
        {
            positions[position] = deeds = match.Game.Day > lastDay ? PlayOn(match) : TryEveryOrder(match.Game);
        }

        return deeds;
    }

    HashSet<string>? PlayOn(CheckedMatch match)
    {
        UnpunishedMisses += match.PlayThrough(Solutions.LastDay).Game.IsLost ? 0 : 1;
        return null;
    }

    HashSet<string>? TryEveryOrder(HXGame game)
    {
        var saved = game.ToJson();
        HashSet<string>? shared = null;
        foreach (var order in LegalOrders.In(game).Where(order => CanMatter(order, game)).Append(new EndOrder()))
        {
            var copy = HXGame.FromJson(saved);
            copy.ConnectGameToPlayers(game.TileMap);
            var match = new CheckedMatch(copy);
            match.Give(order);
            if (Explore(match) is { } later)
            {
                var deeds = later.Append(order.Deed(game));
                shared = [.. shared?.Intersect(deeds) ?? deeds];
            }
        }

        return shared;
    }

    /// <summary>On the last of several days, a move with no action comes too late to prepare anything.</summary>
    bool CanMatter(Order order, HXGame game) =>
        !(lastDay > 1 && game.Day == lastDay && order is UnitOrder { Act: UnitAct.Wait });

    // Gas and ammunition are left out: no puzzle is long enough for them to run short.
    static string Describe(HXGame game) => string.Join(
        ' ',
        game.MapObjects.Select(Describe).Order(StringComparer.Ordinal)
            .Append($"{game.Day} {game.Hero.Charges} {game.Hero.GetEquippedPower()} {game.Hero.GetUsablePower()}"));

    static string Describe(HXMapObject piece) => $"{piece.Player.Number}{piece.TileCoordinate}" + piece switch
    {
        HXUnit unit => $"{unit.UnitType}{unit.Health}{unit.HasMove}",
        HXStructure structure => $"{structure.Health}",
        _ => "",
    };
}
