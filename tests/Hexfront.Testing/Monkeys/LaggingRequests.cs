using Hexfront.Engine.Scenes;
using Hexfront.Online.Service;

namespace Hexfront.Testing.Monkeys;

/// <summary>
/// Makes each request at once and holds its reply back for a drawn span of the game's time. Replies come late and out
/// of order, as on a real network, but in the same frames on every run.
/// </summary>
sealed class LaggingRequests(int seed) : IRequestTiming
{
    const float UsualLag = 0.15f;
    const float LongestLag = 4;
    const float RetrySeconds = 1;

    readonly Random random = new(seed);
    readonly PriorityQueue<Action, double> held = new();
    double now;

    public bool IsHolding => held.Count > 0;

    public void Start(Func<Task<Action>> request, Action<Action> deliver)
    {
        var outcome = Blocking.On(request);
        held.Enqueue(() => deliver(outcome), now + random.Between(0, random.OneIn(5) ? LongestLag : UsualLag));
    }

    public void Retry(int failures, Action attempt) => held.Enqueue(attempt, now + RetrySeconds);

    /// <summary>Lets go of what is due, for as long as the node lives.</summary>
    public IEnumerable<Wait> Release(Node clock)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            now = clock.Host.Time;
            while (held.TryPeek(out _, out var due) && due <= now)
            {
                held.Dequeue()();
            }
        }
    }
}
