/*
 * Walks two matches field by field and answers with one sentence about the first mismatch, or null
 * when it finds none. FindDifference checks the match itself, its players, its map objects and its
 * events in that order, and a later check runs only if the earlier ones found nothing. The checks
 * lean on Differ, which gives null for equal values so that ?? carries on to the next field. The
 * state that the rules made comes first in the arguments; swapping the two would turn the messages
 * around.
 */
namespace Hexfront.Model.Rules;

/// <summary>
/// Compares two states of a match in what the rules decide. What a screen keeps for itself, such as a player's sight
/// and the tile it looked at last, and what the rules cannot know, such as names, are left out.
/// </summary>
public static class RuledFields
{
    /// <summary>
    /// A longer name keeps this many characters and gains three dots, so the text shown is at most
    /// 43 long.
    /// </summary>
    const int LongestNameShown = 40;

    /// <summary>The first field in which a state differs from the one that the rules made, or null.</summary>
    public static string? FindDifference(HXGame ruled, HXGame other) =>
        Game(ruled, other) ?? Players(ruled, other) ?? MapObjects(ruled, other) ?? Events(ruled, other);

    /// <summary>Whether two events give the same order, or record the same step of the turns.</summary>
    public static bool AreSame(HXGameEvent a, HXGameEvent b) => ReferenceEquals(a, b)
        || (a.EventType == b.EventType && a.Id == b.Id && a.PlayerNumber == b.PlayerNumber && (a, b) switch
        {
            (HXUnitMove x, HXUnitMove y) => x.UnitId == y.UnitId && x.EndsMove == y.EndsMove
                && x.StartTileCoordinate == y.StartTileCoordinate && x.EndTileCoordinate == y.EndTileCoordinate
                && x.MovementPath.SequenceEqual(y.MovementPath),
            (HXUnitAttack x, HXUnitAttack y) => (x.AttackUnitId, x.DefendUnitId, x.AttackFromTileCoord)
                == (y.AttackUnitId, y.DefendUnitId, y.AttackFromTileCoord) && x.DefendTileCoord == y.DefendTileCoord,
            (HXUnitCapture x, HXUnitCapture y) =>
                (x.UnitId, x.StructureId, x.CaptureAmount, x.StartingHealth)
                == (y.UnitId, y.StructureId, y.CaptureAmount, y.StartingHealth),
            (HXUnitJoin x, HXUnitJoin y) => (x.ActingUnitId, x.TargetUnitId) == (y.ActingUnitId, y.TargetUnitId),
            (HXUnitBuild x, HXUnitBuild y) =>
                (x.UnitType, x.Cost, x.TileCoordinate) == (y.UnitType, y.Cost, y.TileCoordinate),
            (HXUnitTransport x, HXUnitTransport y) => (x.TransportUnitId, x.CargoUnitId, x.UnloadTileCoordinate)
                == (y.TransportUnitId, y.CargoUnitId, y.UnloadTileCoordinate),
            (HXTurnEvent x, HXTurnEvent y) => x.TurnEventType == y.TurnEventType,
            (HXPowerEvent x, HXPowerEvent y) => x.PowerType == y.PowerType,
            _ => false,
        });

    /// <summary>How an event is named in a difference.</summary>
    public static string Describe(HXGameEvent gameEvent) => gameEvent is HXTurnEvent turn
        ? $"{turn.TurnEventType} of player {turn.PlayerNumber}"
        : $"{gameEvent.EventType} of player {gameEvent.PlayerNumber}";

    /// <summary>
    /// GameId, GameType, PlayMode and UndoMove are saved with a match but not compared here. Nor is
    /// the current player, though the turn states compared in Players tell whose turn it is.
    /// </summary>
    static string? Game(HXGame ruled, HXGame other) =>
        Differ("the day", ruled.Day, other.Day)
        ?? Differ("the turn number", ruled.TurnNumber, other.TurnNumber)
        ?? Differ("the game state", ruled.GameState, other.GameState)
        ?? Differ("the last event id", ruled.LastEventId, other.LastEventId)
        ?? Differ("the last map object id", ruled.LastMapObjectId, other.LastMapObjectId)
        ?? Differ("fog of war", ruled.FogOfWar, other.FogOfWar)
        ?? Differ("powers", ruled.Powers, other.Powers);

    static string? Players(HXGame ruled, HXGame other)
    {
        // Zip stops at the shorter list, so without this check a surplus player would go
        // unnoticed.
        if (Differ("the number of players", ruled.GamePlayers.Count, other.GamePlayers.Count) is { } count)
        {
            return count;
        }

        // The neutral player stands outside GamePlayers, so it is put in front on both sides.
        // Players are then paired by position, and the same ones in another order count as a
        // difference.
        foreach (var (a, b) in ruled.GamePlayers.Prepend(ruled.NeutralPlayer)
            .Zip(other.GamePlayers.Prepend(other.NeutralPlayer)))
        {
            var name = $"player {a.Number}'s";
            // The number of turns is compared before the turns are zipped, or an extra turn would
            // be missed. Select is lazy, so FirstOrDefault stops at the first turn that differs;
            // index 0 is reported as turn 1.
            var difference = Differ($"the number of {name} seat", a.Number, b.Number)
                ?? Differ($"{name} team", a.Team, b.Team)
                ?? Differ($"{name} colour", a.Color, b.Color)
                ?? Differ($"{name} money", a.Money, b.Money)
                ?? Differ($"{name} charges", a.Charges, b.Charges)
                ?? Differ($"{name} power", Power(a), Power(b))
                ?? Differ($"{name} turn state", a.TurnState, b.TurnState)
                ?? Differ($"{name} outcome", a.GameOutcome, b.GameOutcome)
                ?? Statistics($"{name} statistics", a.PlayerStats, b.PlayerStats)
                ?? Differ($"the number of {name} turns counted", a.TurnStats.Count, b.TurnStats.Count)
                ?? a.TurnStats.Zip(b.TurnStats)
                    .Select((pair, index) => Statistics($"{name} statistics of turn {index + 1}", pair.First, pair.Second))
                    .FirstOrDefault(found => found is not null);
            if (difference is not null)
            {
                return difference;
            }
        }

        return null;
    }

    /// <summary>
    /// Pairs the objects by their place in the list, so the order in which a match holds them must
    /// agree as well.
    /// </summary>
    static string? MapObjects(HXGame ruled, HXGame other)
    {
        var (mine, theirs) = (ruled.MapObjects, other.MapObjects);
        for (var index = 0; index < Math.Min(mine.Count, theirs.Count); index++)
        {
            var (a, b) = (mine[index], theirs[index]);
            // Ids are settled first, because the messages below name both objects by the id and
            // class of the ruled one.
            if (Differ("a unit or structure's id", a.Id, b.Id) is { } id)
            {
                return id;
            }

            // The name ends in 's, as in "unit 7's", to fit before a field. The slice [..^2] below
            // takes those two characters off again, which gives "Whether unit 7 is carried is
            // True, where the rules make it False."
            var name = $"{a.MapObjectClass} {a.Id}'s".ToLowerInvariant();
            var difference = Differ($"{name} class", a.MapObjectClass, b.MapObjectClass)
                ?? Differ($"{name} type", a.MapObjectType, b.MapObjectType)
                ?? Differ($"{name} tile", a.TileCoordinate, b.TileCoordinate)
                ?? Differ($"{name} owner", a.Player.Number, b.Player.Number)
                ?? (a, b) switch
                {
                    (HXUnit x, HXUnit y) => Differ($"{name} health", x.Health, y.Health)
                        ?? Differ($"{name} ammunition", x.Ammo, y.Ammo)
                        ?? Differ($"{name} gas", x.Gas, y.Gas)
                        ?? Differ($"{name} move", x.HasMove, y.HasMove)
                        ?? Differ($"whether {name[..^2]} is carried", x.InTransport, y.InTransport)
                        ?? Differ($"{name} cargo", Ids(x.CargoUnits), Ids(y.CargoUnits)),
                    (HXStructure x, HXStructure y) => Differ($"{name} capture points", x.Health, y.Health),
                    _ => null,
                };
            if (difference is not null)
            {
                return difference;
            }
        }

        // The count comes last, so that an object missing from the middle is reported by the id at
        // its place. Only objects missing or added at the end get this far.
        return Differ("the number of units and structures", mine.Count, theirs.Count);
    }

    /// <summary>
    /// Compares the histories place by place with AreSame, which also demands equal event ids, and
    /// looks at the lengths only when the shared part agrees.
    /// </summary>
    static string? Events(HXGame ruled, HXGame other)
    {
        var (mine, theirs) = (ruled.GameEvents, other.GameEvents);
        for (var index = 0; index < Math.Min(mine.Count, theirs.Count); index++)
        {
            if (!AreSame(mine[index], theirs[index]))
            {
                // Describe gives only the type and the player, so two moves along different paths
                // read alike here although AreSame tells them apart.
                return $"Event {theirs[index].Id} is {Describe(theirs[index])}, where the rules have "
                    + $"{Describe(mine[index])} with id {mine[index].Id}.";
            }
        }

        return Differ("the number of events", mine.Count, theirs.Count);
    }

    /// <summary>
    /// Gives the first counter that differs, or null. The text passed as what must not be empty, as
    /// its first letter is made a capital.
    /// </summary>
    static string? Statistics(string what, Statistics a, Statistics b)
    {
        var (mine, theirs) = (a.Counters, b.Counters);
        // Both key sets are walked so that a counter held by one side only is still found. A key
        // held by both is merely compared twice.
        foreach (var (key, value) in mine.Concat(theirs))
        {
            if (Differ($"{what} under {Shortened(key)}", a[key], b[key]) is { } difference)
            {
                return difference;
            }

            // A counter of nothing that the rules never started would let a state carry any text as its name.
            if (!mine.ContainsKey(key))
            {
                return $"{char.ToUpperInvariant(what[0])}{what[1..]} count {Shortened(key)}, which the rules never do.";
            }
        }

        return null;
    }

    /// <summary>A name that a state made up, cut to a length that a message can show.</summary>
    static string Shortened(string name) => name.Length <= LongestNameShown ? name : $"{name[..LongestNameShown]}...";

    /// <summary>
    /// Puts the whole power into one text, so that a single Differ covers its four fields and shows
    /// them together. A missing power gives "none", which is not equal to the text of a power whose
    /// type is None.
    /// </summary>
    static string Power(HXPlayer player) => player.Power is { } power
        ? $"{power.Type} with {power.Amount} left at cost {power.Cost} and level {power.Level}"
        : "none";

    /// <summary>
    /// Lists would be compared by reference, but their text is compared by content. Order counts:
    /// [4, 9] differs from [9, 4].
    /// </summary>
    static string Ids(IEnumerable<HXUnit> units) => $"[{string.Join(", ", units.Select(unit => unit.Id))}]";

    /// <summary>
    /// For "the day" with 3 ruled and 4 found it gives "The day is 4, where the rules make it 3."
    /// </summary>
    static string? Differ<T>(string what, T ruled, T other) => EqualityComparer<T>.Default.Equals(ruled, other)
        ? null
        : $"{char.ToUpperInvariant(what[0])}{what[1..]} is {other}, where the rules make it {ruled}.";
}
