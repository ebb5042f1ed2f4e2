/*
 * Sets the host's target frame rate to high or low at once, or to low after five seconds, a
 * countdown that a switch to high cancels and a new request restarts.
 */
namespace Hexfront.App;

/// <summary>Saves a phone's battery by slowing the frames while nothing moves.</summary>
sealed class FrameRatePolicy(bool isMobile) : Node
{
    const float SecondsUntilLow = 5;

    Routine? timer;

    public int High { get; } = isMobile ? 60 : 120;

    /// <summary>
    /// Equal to High off mobile, so switching changes nothing there.
    /// </summary>
    public int Low { get; } = isMobile ? 30 : 120;

    public void SwitchToHigh()
    {
        timer?.Stop();
        Host.TargetFrameRate = High;
    }

    public void SwitchToLow() => Host.TargetFrameRate = Low;

    public void SwitchToLowSoon()
    {
        timer?.Stop();
        timer = After(SecondsUntilLow, SwitchToLow);
    }
}
