namespace Hexfront.Model.Pieces;

/// <summary>A player's counters for one turn or a whole match, in the order they were first counted.</summary>
public sealed class Statistics : IJsonRecord<Statistics>
{
    public const string UnitsBuilt = nameof(UnitsBuilt);
    public const string UnitsKilled = nameof(UnitsKilled);
    public const string UnitsLost = nameof(UnitsLost);
    public const string IncomeEarned = nameof(IncomeEarned);
    public const string EconomicDamage = nameof(EconomicDamage);
    public const string StructuresCaptured = nameof(StructuresCaptured);

    readonly OrderedDictionary<string, long> counters = [];

    internal IReadOnlyDictionary<string, long> Counters => counters;

    /// <summary>The count under a key; zero when nothing has been counted there.</summary>
    public long this[string key] => counters.GetValueOrDefault(key);

    public static Statistics Read(JsonMembers json)
    {
        var statistics = new Statistics();
        foreach (var (key, value) in json.GetAllLongs())
        {
            statistics.counters[key] = value;
        }

        return statistics;
    }

    public void Write(JsonWriter json)
    {
        foreach (var (key, value) in counters)
        {
            json.Write(key, value);
        }
    }

    public void Increment(string key, long amount) => counters[key] = this[key] + amount;

    /// <summary>Counts one under the key, and one under the key followed by the name of a type.</summary>
    public void Count(string key, Enum type)
    {
        Increment(key, 1);
        Increment(key + type, 1);
    }
}
