using System.Collections.Concurrent;
using System.Diagnostics;
using Hexfront.Server.Maps;

namespace Hexfront.Server.Matches;

/// <summary>
/// Keeps the latest states of the matches that are being played, unpacked and as the model has read them, so that a
/// turn needs neither to unpack nor to parse them again. An entry serves only while the stored form that a transaction
/// has just read is byte for byte the one that it was made from, since other processes may share the database. It
/// holds so many matches and so many bytes at the most, and forgets those that have waited longest to stay below both.
/// </summary>
sealed class MatchCache
{
    /// <summary>The present state and the one before, which is the replay of a seat that moved last.</summary>
    const int StatesPerMatch = 2;

    const int MostMatches = 2000;

    // A few hundred kilobytes a match in play, with the present game as the model holds it.
    const long MostBytes = 512L << 20;

    readonly ConcurrentDictionary<string, States> matches = new();
    readonly Lock forgetting = new();
    readonly int mostMatches;
    readonly long mostBytes;

    // The dictionary's own count takes every one of its locks, which each turn would wait for.
    int count;
    long bytes;

    public MatchCache()
        : this(MostMatches, MostBytes)
    {
    }

    internal MatchCache(int mostMatches, long mostBytes) => (this.mostMatches, this.mostBytes) = (mostMatches, mostBytes);

    /// <summary>What the states that it keeps take, as it counts them.</summary>
    internal long Bytes => Volatile.Read(ref bytes);

    /// <summary>A stored state as text, unpacked once for all who read it.</summary>
    public RawJson Unpack(string matchId, byte[] packed)
    {
        var states = StatesOf(matchId);
        lock (states)
        {
            states.LastUsed = Stopwatch.GetTimestamp();
            if (states.Find(packed) is { } kept)
            {
                return kept.Text;
            }
        }

        var text = Stored.Unpack(packed);
        Keep(matchId, new Kept(packed, text, null));
        return text;
    }

    /// <summary>
    /// The present game of a match, on its map, for the taker to play on: the one kept after the last turn if it is
    /// still the stored one, else read afresh.
    /// </summary>
    public async Task<HXGame> PresentGameAsync(Transaction transaction, Match match)
    {
        var packed = await transaction.PackedSnapshotAsync(match, match.LastEventId);
        if (TakeGame(match.Id, packed) is { } kept)
        {
            return kept;
        }

        var game = Documents.Read<HXGame>(Unpack(match.Id, packed), ReasonCode.ServerFault);
        game.ConnectGameToPlayers(await MapLibrary.BoardAsync(transaction, match.Summary));
        return game;
    }

    /// <summary>
    /// Hands over the game that the model read from this stored state, if it is here; the taker may change it, so it is
    /// handed over only once.
    /// </summary>
    HXGame? TakeGame(string matchId, byte[] packed)
    {
        if (!matches.TryGetValue(matchId, out var states))
        {
            return null;
        }

        lock (states)
        {
            if (states.Find(packed) is not { Game: { } game } kept)
            {
                return null;
            }

            // What a forgotten match held is no longer counted.
            var before = states.Bytes;
            kept.Game = null;
            if (!states.IsForgotten)
            {
                Interlocked.Add(ref bytes, states.Bytes - before);
            }

            return game;
        }
    }

    /// <summary>Keeps a state that has just been stored as a match's present one, with its game on its map.</summary>
    public void KeepPresent(string matchId, MatchState state, RawJson text) =>
        Keep(matchId, new Kept(state.Packed, text, state.Game));

    States StatesOf(string matchId)
    {
        while (true)
        {
            if (matches.TryGetValue(matchId, out var known))
            {
                return known;
            }

            var added = new States();
            if (matches.TryAdd(matchId, added))
            {
                Interlocked.Increment(ref count);
                return added;
            }
        }
    }

    void Keep(string matchId, Kept kept)
    {
        while (!TryKeep(StatesOf(matchId), kept))
        {
            // The match was forgotten between finding it and keeping the state in it, and is found anew.
        }

        if ((Volatile.Read(ref count) > mostMatches || Bytes > mostBytes) && forgetting.TryEnter())
        {
            try
            {
                ForgetLeastUsed();
            }
            finally
            {
                forgetting.Exit();
            }
        }
    }

    bool TryKeep(States states, Kept kept)
    {
        lock (states)
        {
            if (states.IsForgotten)
            {
                return false;
            }

            var before = states.Bytes;
            states.LastUsed = Stopwatch.GetTimestamp();
            states.List.RemoveAll(other => other.Packed.AsSpan().SequenceEqual(kept.Packed));
            states.List.Insert(0, kept);
            if (states.List.Count > StatesPerMatch)
            {
                states.List.RemoveRange(StatesPerMatch, states.List.Count - StatesPerMatch);
            }

            Interlocked.Add(ref bytes, states.Bytes - before);
            return true;
        }
    }

    /// <summary>
    /// Drops the matches that have waited longest until a quarter of the room is free again, so that this happens
    /// rarely.
    /// </summary>
    void ForgetLeastUsed()
    {
        var (matchesLeft, bytesLeft) = (mostMatches - (mostMatches / 4), mostBytes - (mostBytes / 4));
        foreach (var match in matches.OrderBy(match => match.Value.LastUsed).ToList())
        {
            if (Volatile.Read(ref count) <= matchesLeft && Bytes <= bytesLeft)
            {
                return;
            }

            if (matches.TryRemove(match))
            {
                Interlocked.Decrement(ref count);
                lock (match.Value)
                {
                    match.Value.IsForgotten = true;
                    Interlocked.Add(ref bytes, -match.Value.Bytes);
                }
            }
        }
    }

    sealed class States
    {
        public long LastUsed { get; set; }

        /// <summary>Whether it has left the cache, after which nothing more is kept in it.</summary>
        public bool IsForgotten { get; set; }

        /// <summary>The latest first.</summary>
        public List<Kept> List { get; } = [];

        public long Bytes => List.Sum(kept => kept.Bytes);

        public Kept? Find(byte[] packed) => List.Find(kept => kept.Packed.AsSpan().SequenceEqual(packed));
    }

    sealed class Kept(byte[] packed, RawJson text, HXGame? game)
    {
        public byte[] Packed => packed;

        public RawJson Text => text;

        public HXGame? Game { get; set; } = game;

        /// <summary>The model holds a game in about as many bytes as its text has.</summary>
        public long Bytes => packed.Length + text.Utf8.Length + (Game is null ? 0 : text.Utf8.Length);
    }
}
