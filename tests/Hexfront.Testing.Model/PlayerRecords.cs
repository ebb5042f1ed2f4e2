/*
 * Adds to a player's match totals and rebuilds the turn list from the given incomes, one entry a
 * day.
 */
using Hexfront.Model.Pieces;

namespace Hexfront.Testing;

/// <summary>Gives a player the statistics of a match that was never played.</summary>
public static class PlayerRecords
{
    public static void Record(this HXPlayer player, int killed, int built, int lost, params int[] dailyIncome)
    {
        player.PlayerStats.Increment(Statistics.UnitsKilled, killed);
        player.PlayerStats.Increment(Statistics.UnitsBuilt, built);
        player.PlayerStats.Increment(Statistics.UnitsLost, lost);
        // Old turns go first, so a repeated call replaces the daily incomes, while the totals
        // above are incremented again.
        player.TurnStats.Clear();
        foreach (var income in dailyIncome)
        {
            player.TurnStats.Add(new Statistics());
            player.TurnStats[^1].Increment(Statistics.IncomeEarned, income);
        }
    }
}
