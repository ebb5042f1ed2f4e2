using Hexfront.Server.Maps;

namespace Hexfront.Server.Matches;

/// <summary>What a match's own players may read of it.</summary>
sealed class MatchViews(IDatabase database, MatchCache cache)
{
    const int MostListed = 200;

    /// <summary>Finished matches come last, so that they are the ones to fall off a long list.</summary>
    public Task<MatchList> ListAsync(Caller caller) => database.ReadAsync(async transaction =>
    {
        var matches = await transaction.ListMatchesAsync(
            """
            JOIN seats ON match_id = id WHERE account_id = @ProfileId
            ORDER BY status = @complete, updated_at DESC LIMIT @MostListed
            """,
            new { caller.ProfileId, complete = (int)MatchStatus.Complete, MostListed });
        return new MatchList(matches.ConvertAll(match => match.ToRecord(state: null)));
    });

    /// <summary>
    /// Opens a match. The reply tells what the seat had seen; from now on it has seen the present state.
    /// </summary>
    public async Task<MatchBundle> LoadAsync(Caller caller, MatchKey key)
    {
        var (record, tileMap, present, past) = await database.ChangeAsync<Opened>(
            caller, key, async (transaction, match, seat) =>
            {
                var found = new Opened(
                    match.ToRecord(state: null),
                    await MapLibrary.DownloadAsync(transaction, match.Summary),
                    match.HasState ? await transaction.PackedSnapshotAsync(match, match.LastEventId) : null,
                    match.HasReplayFor(seat)
                        ? await transaction.PackedSnapshotAsync(match, seat.LastEventIdViewed)
                        : null);
                return seat.LastEventIdViewed < match.LastEventId
                    ? MatchChanges.Step<Opened>.Then(async (transaction, match, seat) =>
                    {
                        match.ShowTo(seat);
                        await transaction.SaveAsync(match);
                        return found;
                    })
                    : MatchChanges.Step<Opened>.Done(found);
            });

        // Unpacking waits until here, where it holds up no other writer.
        return new MatchBundle(
            record with { MatchState = present is null ? null : cache.Unpack(key.MatchId, present) },
            tileMap,
            ReplayAvailable: past is not null,
            past is null ? null : cache.Unpack(key.MatchId, past));
    }

    /// <summary>Reads a match without counting it as seen.</summary>
    public async Task<MatchRecord> ReadAsync(Caller caller, MatchKey key)
    {
        var (record, present) = await database.ReadAsync(async transaction =>
        {
            var (match, _) = await transaction.SeatedAsync(caller, key);
            return (match.ToRecord(state: null),
                match.HasState ? await transaction.PackedSnapshotAsync(match, match.LastEventId) : null);
        });
        return record with { MatchState = present is null ? null : cache.Unpack(key.MatchId, present) };
    }

    public Task<MatchStanding> ReadStandingAsync(Caller caller, MatchKey key) =>
        database.ReadAsync(async transaction => (await transaction.SeatedAsync(caller, key)).Match.Standing);

    public Task<ReplayCheck> CheckForReplayAsync(Caller caller, MatchKey key) => database.ReadAsync(async transaction =>
    {
        var (match, seat) = await transaction.SeatedAsync(caller, key);
        return new ReplayCheck(
            match.HasReplayFor(seat), match.LastEventId, key.OwnerId, key.MatchId, match.TurnEndEventId);
    });

    /// <summary>These events do not count as seen: if the reply were lost, the next one would leave a gap.</summary>
    public Task<MatchEvents> ListEventsAsync(Caller caller, MatchKey key) => database.ReadAsync(async transaction =>
    {
        var (match, seat) = await transaction.SeatedAsync(caller, key);
        var events = match.LastEventId > seat.LastEventIdViewed
            ? (await transaction.PresentGameAsync(match)).GameEvents.Where(other => other.Id > seat.LastEventIdViewed)
            : [];
        var array = $"[{string.Join(',', events.Select(gameEvent => gameEvent.ToJson()))}]";
        return new MatchEvents((ulong)match.Version, match.CurrentPlayer, new RawJson(array));
    });

    sealed record Opened(MatchRecord Record, RawJson? TileMap, byte[]? Present, byte[]? Past);
}
