namespace Hexfront.Server.Api;

/// <summary>
/// Bounds the memory that request bodies take while they arrive and are handled: in all, and for each caller. A body
/// counts with the length that it declares, or with the most that its operation takes when it declares none.
/// </summary>
sealed class BodyBudget(ServerOptions options)
{
    readonly Lock gate = new();
    readonly Dictionary<string, Held> byCaller = [];
    long inAll;

    /// <summary>Counts a body until the lease is disposed of.</summary>
    /// <exception cref="BackendException">The caller, or the server, has no room for it now.</exception>
    public IDisposable Reserve(string caller, long bytes)
    {
        lock (gate)
        {
            var held = byCaller.GetValueOrDefault(caller);
            Refuse.Unless(
                held.Bytes + bytes <= options.RequestBytesPerCaller,
                ReasonCode.TooManyRequests,
                "Too many requests at once. Wait for the earlier ones.");
            Refuse.Unless(
                inAll + bytes <= options.RequestBytesInAll,
                ReasonCode.TooManyRequests,
                "The server is busy. Try again shortly.");
            byCaller[caller] = new Held(held.Bytes + bytes, held.Leases + 1);
            inAll += bytes;
        }

        return new Lease(this, caller, bytes);
    }

    void Release(string caller, long bytes)
    {
        lock (gate)
        {
            inAll -= bytes;

            // A caller's entry goes with its last lease, not with its last byte: a body may be empty.
            var held = byCaller[caller];
            if (held.Leases == 1)
            {
                byCaller.Remove(caller);
            }
            else
            {
                byCaller[caller] = new Held(held.Bytes - bytes, held.Leases - 1);
            }
        }
    }

    /// <summary>What one caller's open leases hold together.</summary>
    readonly record struct Held(long Bytes, int Leases);

    sealed class Lease(BodyBudget budget, string caller, long bytes) : IDisposable
    {
        int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0)
            {
                budget.Release(caller, bytes);
            }
        }
    }
}
