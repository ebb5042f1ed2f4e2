namespace Hexfront.Server.Accounts;

/// <summary>
/// Limits the guessing of passwords and the sending of mail, by who asks and by whom they ask about. Each counts
/// over a sliding window.
/// </summary>
sealed class Throttle(ServerOptions options, TimeProvider clock)
{
    readonly SlidingWindow signInsFrom = new(options.SignInsPerMinute, TimeSpan.FromMinutes(1), clock);
    readonly SlidingWindow signInsTo = new(options.SignInsPerMinute, TimeSpan.FromMinutes(1), clock);
    readonly SlidingWindow resets = new(options.ResetsPerHour, TimeSpan.FromHours(1), clock);

    /// <summary>Counts an attempt to sign in from a network address, or by a signed-in player.</summary>
    public void CountSignInFrom(string asker) => Count(signInsFrom, asker);

    /// <summary>
    /// Counts an attempt on an account, or on an address that has none. Its owner's own attempts are not counted
    /// here, so that a stranger who guesses cannot lock them out.
    /// </summary>
    public void CountSignInTo(string account) => Count(signInsTo, account);

    public void CountReset(string asker, string email)
    {
        Count(resets, $"by {asker}");
        Count(resets, $"for {email}");
    }

    static void Count(SlidingWindow window, string key) =>
        Refuse.Unless(window.TryCount(key), ReasonCode.TooManyRequests, "Too many attempts. Try again later.");
}
