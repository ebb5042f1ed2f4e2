namespace Hexfront.Server.Accounts;

/// <summary>
/// Counts events by key over the last stretch of time, however the clock's minutes fall: a limit of 20 a minute never
/// lets 40 through around the turn of one.
/// </summary>
sealed class SlidingWindow(int limit, TimeSpan window, TimeProvider clock)
{
    // Keys of callers that have gone quiet are dropped now and then, so that a flood of keys cannot grow it for ever.
    const int SweepEvery = 4096;

    readonly Lock gate = new();
    readonly Dictionary<string, Queue<long>> events = [];
    int sinceSweep;

    /// <summary>Counts one event for the key, unless it already has as many as the limit.</summary>
    public bool TryCount(string key)
    {
        var now = clock.GetTimestamp();
        lock (gate)
        {
            if (++sinceSweep >= SweepEvery)
            {
                Sweep(now);
            }

            if (!events.TryGetValue(key, out var times))
            {
                events[key] = times = new Queue<long>();
            }

            Forget(times, now);
            if (times.Count >= limit)
            {
                return false;
            }

            times.Enqueue(now);
            return true;
        }
    }

    void Forget(Queue<long> times, long now)
    {
        while (times.TryPeek(out var oldest) && clock.GetElapsedTime(oldest, now) >= window)
        {
            times.Dequeue();
        }
    }

    void Sweep(long now)
    {
        sinceSweep = 0;
        foreach (var (key, times) in events)
        {
            Forget(times, now);
            if (times.Count == 0)
            {
                events.Remove(key);
            }
        }
    }
}
