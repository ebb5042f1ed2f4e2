using System.Threading.RateLimiting;

namespace Hexfront.Server.Accounts;

/// <summary>Limits the guessing of passwords and the sending of mail, by who asks and by whom they ask about.</summary>
sealed class Throttle(ServerOptions options) : IDisposable
{
    readonly PartitionedRateLimiter<string> signIns = Limiter(options.SignInsPerMinute, TimeSpan.FromMinutes(1));
    readonly PartitionedRateLimiter<string> resets = Limiter(options.ResetsPerHour, TimeSpan.FromHours(1));

    public void CountSignIn(string asker, string email) => Count(signIns, asker, email);

    public void CountReset(string asker, string email) => Count(resets, asker, email);

    public void Dispose()
    {
        signIns.Dispose();
        resets.Dispose();
    }

    static PartitionedRateLimiter<string> Limiter(int limit, TimeSpan window) =>
        PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetFixedWindowLimiter(
            key, _ => new FixedWindowRateLimiterOptions { PermitLimit = limit, Window = window }));

    static void Count(PartitionedRateLimiter<string> limiter, string asker, string email)
    {
        foreach (var key in (string[])[$"by {asker}", $"for {email}"])
        {
            using var lease = limiter.AttemptAcquire(key);
            Refuse.Unless(lease.IsAcquired, ReasonCode.TooManyRequests, "Too many attempts. Try again later.");
        }
    }
}
