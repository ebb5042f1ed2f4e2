namespace Hexfront.Server.Matches;

/// <summary>
/// Changes a match in two steps: the costly part reads beside the database's writer, and the writer then takes the
/// change only while the match's row is still as the read found it, else the read is done again. The whole row is
/// compared, not just the version, as a player who quits out of turn leaves the version as it was.
/// </summary>
static class MatchChanges
{
    /// <summary>After so many reads that others overtook, the last does its reading in the writer.</summary>
    const int MostReads = 8;

    /// <param name="database">Where the match is.</param>
    /// <param name="caller">Who changes it, from their seat.</param>
    /// <param name="key">The match.</param>
    /// <param name="prepare">
    /// Reads what the change needs, and gives the answer or the writing that is left. It must not alter the match or
    /// the seat that it is given, and it may be run more than once.
    /// </param>
    public static async Task<T> ChangeAsync<T>(
        this IDatabase database, Caller caller, MatchKey key, Func<Transaction, Match, HXPlayerConfig, Task<Step<T>>> prepare)
    {
        for (var read = 1; read < MostReads; read++)
        {
            var (seen, match, seat, step) = await database.ReadAsync(async transaction =>
            {
                var row = await transaction.FindMatchRowAsync(key.MatchId);
                var (match, seat) = MatchStore.Seated(row, caller, key);
                return (row, match, seat, await prepare(transaction, match, seat));
            });
            if (step.Write is not { } write)
            {
                return step.Answer!;
            }

            // While the row is as it was read, the match read from it serves the writer too, unless a conflict has
            // the writer start again after changing it.
            var written = false;
            var (taken, result) = await database.WriteLockedAsync(async transaction =>
            {
                if (await transaction.FindMatchRowAsync(key.MatchId, locked: true) is not { } row || row != seen)
                {
                    return (false, default(T)!);
                }

                var (unchanged, itsSeat) = written ? MatchStore.Seated(row, caller, key) : (match, seat);
                written = true;
                return (true, await write(transaction, unchanged, itsSeat));
            });
            if (taken)
            {
                return result;
            }
        }

        return await database.WriteLockedAsync(async transaction =>
        {
            var (match, seat) = MatchStore.Seated(
                await transaction.FindMatchRowAsync(key.MatchId, locked: true), caller, key);
            var step = await prepare(transaction, match, seat);
            return step.Write is { } write ? await write(transaction, match, seat) : step.Answer!;
        });
    }

    /// <summary>An answer that needs no writing, or the writing that gives it, on the match as it is stored then.</summary>
    public sealed record Step<T>(T? Answer, Func<Transaction, Match, HXPlayerConfig, Task<T>>? Write)
    {
        public static Step<T> Done(T answer) => new(answer, null);

        public static Step<T> Then(Func<Transaction, Match, HXPlayerConfig, Task<T>> write) => new(default, write);
    }
}
