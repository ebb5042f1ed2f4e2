namespace Hexfront.Backend.Client;

/// <summary>The waits between attempts: growing, and scattered so that clients do not all return at once.</summary>
public static class Backoff
{
    const double FirstSeconds = 0.2;
    const double LongestSeconds = 5;

    public static TimeSpan After(int failures)
    {
        var seconds = Math.Min(FirstSeconds * Math.Pow(2, failures - 1), LongestSeconds);
        return TimeSpan.FromSeconds(seconds * (1 - (Random.Shared.NextDouble() / 2)));
    }
}
