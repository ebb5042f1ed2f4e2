/*
 * Tallies a run of self-play matches and prints the totals as named figures. Each finished match
 * passes through Add, which raises counters for its outcome, faults and events, and writes
 * duplicates and faults to the error stream at once. Print and HasFaults only read what has
 * gathered so far, so they belong after the last Add. The counters are keyed by plain strings,
 * which the adding and the printing code must spell alike.
 */
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;

namespace Hexfront.Tools.SelfPlay;

/// <summary>Adds up what the matches showed: their faults, and the figures by which units and maps are tuned.</summary>
/// <param name="onOneMap">Whether every match is on a map that was given, whose few set-ups a long run repeats.</param>
sealed class SelfPlayReport(bool onOneMap)
{
    /// <summary>
    /// Count answers 0 for a name it has not met, so a fault spelt differently here and in Add
    /// would go unnoticed by HasFaults.
    /// </summary>
    static readonly string[] Faults = ["illegal-events", "stalled-turns", "replay-mismatches"];
    static readonly string[] Deeds = ["captures", "attacks", "purchases", "resupplies", "loads", "unloads", "powers"];

    readonly Dictionary<string, long> counts = [];
    /// <summary>
    /// Holds one entry for each official match, null where the game was still active when play
    /// stopped.
    /// </summary>
    readonly SortedDictionary<string, List<int?>> lastDaysByMap = [];
    readonly Dictionary<string, int> seedsByGame = [];

    /// <summary>Two matches of a run that are one game are a fault too, unless the run was held to one map.</summary>
    public bool HasFaults => Faults.Any(fault => Count(fault) > 0) || (!onOneMap && seedsByGame.Count < Count("matches"));

    public void Add(SelfPlayMatch played)
    {
        var (match, game) = (played.Match, played.Match.Game);
        Add("matches");
        // TryAdd stands first so that the game is recorded even on a given map, where repeats are
        // expected and go unreported. It keeps the earlier seed, which the message then names.
        if (!seedsByGame.TryAdd(played.EventsHash, played.Seed) && !onOneMap)
        {
            Console.Error.WriteLine(
                $"--seed {played.Seed} plays the same game as --seed {seedsByGame[played.EventsHash]} ({played.Options}).");
        }
        Add("decided", game.IsGameActive() ? 0 : 1);
        Add("illegal-events", match.IllegalEvents.Count);
        Add("stalled-turns", match.StalledTurns);
        Add("replay-mismatches", played.ReplaysExactly ? 0 : 1);
        foreach (var gameEvent in game.GameEvents)
        {
            Add(gameEvent);
        }

        if (played.IsOfficial)
        {
            lastDaysByMap.TryAdd(game.TileMap.MapId, []);
            lastDaysByMap[game.TileMap.MapId].Add(game.IsGameActive() ? null : game.Day);
        }

        if (match.IllegalEvents.Count + match.StalledTurns > 0 || !played.ReplaysExactly)
        {
            Console.Error.WriteLine(
                $"{played.Replay} ({played.Options}) has a fault. {string.Join("; ", match.IllegalEvents.Take(3))}");
        }
    }

    public void Print(bool balance)
    {
        Figures.Print("matches", Count("matches"));
        Figures.Print("distinct-matches", seedsByGame.Count);
        foreach (var name in (string[])["decided", .. Faults, .. Deeds])
        {
            Figures.Print(name, Count(name));
        }

        Figures.Print("official-matches", lastDaysByMap.Values.Sum(days => days.Count));
        Figures.Print("official-decided", lastDaysByMap.Values.Sum(days => days.OfType<int>().Count()));
        if (!balance)
        {
            return;
        }

        foreach (var (map, days) in lastDaysByMap)
        {
            // Days of 12, null and 18 give a share of 2/3 and a mean of 15, because Average passes
            // over nulls. It returns null only when no match was decided, and that prints as 0.
            Figures.Print($"{map}-decided-share", (double)days.OfType<int>().Count() / days.Count);
            Figures.Print($"{map}-mean-days", days.Average() ?? 0);
        }

        // A type that dealt no damage is left out, even if some were built.
        foreach (var type in Enum.GetValues<HXUnitType>().Where(type => Count($"{type}-dealt") > 0))
        {
            Figures.Print($"{type}-built", Count($"{type}-built"));
            // The floor of 1 keeps a type that took no damage from dividing by zero.
            Figures.Print(
                $"{type}-worth-dealt-to-taken", (double)Count($"{type}-dealt") / Math.Max(1, Count($"{type}-taken")));
        }
    }

    void Add(HXGameEvent gameEvent)
    {
        switch (gameEvent)
        {
            case HXUnitAttack attack:
                Add("attacks");
                AddStrike(attack.AttackUnit, attack.DefendUnit, attack.AttackDamage);
                AddStrike(attack.DefendUnit, attack.AttackUnit, attack.DefendDamage);
                break;
            case HXUnitBuild build:
                Add("purchases");
                Add($"{build.UnitType}-built");
                break;
            case HXUnitMove move:
                Add("resupplies", move.Supplied.Count);
                break;
            case HXUnitTransport:
                Add(gameEvent.EventType == HXGameEventType.UnitTransportLoad ? "loads" : "unloads");
                break;
            // An event for a capture still under way matches no case and adds nothing.
            case HXUnitCapture { CaptureCompleted: true }:
                Add("captures");
                break;
            case HXPowerEvent:
                Add("powers");
                break;
        }
    }

    void AddStrike(HXUnit striker, HXUnit target, int damage)
    {
        // Damage is weighted by the cost of the unit hit, so a blow to a dear unit counts for
        // more. The same worth is credited to the striker's type and charged to the target's.
        Add($"{striker.UnitType}-dealt", damage * target.Data.Cost);
        Add($"{target.UnitType}-taken", damage * target.Data.Cost);
    }

    void Add(string name, long amount = 1) => counts[name] = Count(name) + amount;

    long Count(string name) => counts.GetValueOrDefault(name);
}
