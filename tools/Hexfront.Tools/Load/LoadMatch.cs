using Hexfront.Backend.Contract;
using Hexfront.Testing;

namespace Hexfront.Tools.Load;

/// <summary>Two players who take the turns of a <see cref="RecordedDuel"/> on the server.</summary>
sealed class LoadMatch(TestPlayer[] seats, MatchKey key, RecordedDuel duel)
{
    /// <summary>The server sends the whole reply, but keeping its two states would only load the tool.</summary>
    static readonly Script<MatchKey, Opened> LoadVersion = new(Scripts.LoadMatch.Name);

    int accepted;

    /// <summary>How many turns the server has acknowledged.</summary>
    public int Accepted => accepted;

    /// <summary>Whether a turn has failed, so that the server may hold one more than were acknowledged.</summary>
    public bool IsUnsure { get; private set; }

    public static async Task<LoadMatch> CreateAsync(TestPlayer[] seats, RecordedDuel duel)
    {
        var config = TestPlayer.SetUp(duel.Map, seats);
        var created = await seats[0].RunAsync(Scripts.CreateMatchWithInitialTurn, new NewMatch(
            config.GetInvitedPlayersJson(), $"{duel.StateFor(0, seats)}", seats[0].Id, config.GetInitialMatchSummaryJson()));
        var match = new LoadMatch(seats, new MatchKey(seats[0].Id, created.MatchData.MatchId), duel);
        var version = created.MatchData.Version;
        while (match.accepted < duel.OpeningTurns)
        {
            version = await match.SubmitAsync(version);
        }

        return match;
    }

    /// <summary>A turn as a device takes it: loads the match with its replay, then submits the turn's end.</summary>
    public async Task PlayTurnAsync()
    {
        IsUnsure = true;
        var mover = seats[accepted % seats.Length];
        await SubmitAsync((await mover.RunAsync(LoadVersion, key)).MatchData.Version);
        IsUnsure = false;
    }

    /// <summary>Submits the next turn's end.</summary>
    /// <returns>The version after it.</returns>
    async Task<ulong> SubmitAsync(ulong version)
    {
        var result = await seats[accepted % seats.Length].RunAsync(Scripts.SubmitTurn, new TurnSubmission(
            key.OwnerId, key.MatchId, "", duel.StateFor(accepted + 1, seats), version, UpdateMatchState: false, false));
        accepted += result.ResponseCode == SubmitCode.SubmitSuccess
            ? 1
            : throw new InvalidOperationException($"A turn got {result.ResponseCode}.");
        return result.Version;
    }

    /// <summary>After a failed turn, goes on from the state that the server holds.</summary>
    public async Task CatchUpAsync()
    {
        accepted = Math.Max(accepted, await StoredTurnAsync());
        IsUnsure = false;
    }

    /// <summary>
    /// By how many acknowledged turns the server's state falls short; all of them if it is no state of ours.
    /// </summary>
    public async Task<int> CountLostTurnsAsync() => Math.Max(0, accepted - await StoredTurnAsync());

    /// <summary>The turn after which the stored state was sent; it may be one that was never acknowledged.</summary>
    async Task<int> StoredTurnAsync()
    {
        var stored = (await seats[0].Client.CallAsync(Operations.ReadMatch, key)).MatchState!.Utf8;
        return Enumerable.Range(0, Math.Min(accepted + 2, duel.States.Count))
            .LastOrDefault(turn => duel.StateFor(turn, seats).Utf8.Span.SequenceEqual(stored.Span));
    }

    sealed record Opened(Versioned MatchData);

    sealed record Versioned(ulong Version);
}
