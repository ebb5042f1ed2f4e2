using Hexfront.Backend.Client;

namespace Hexfront.Online.Service;

/// <summary>Runs requests on worker threads, and waits in real time, which a paused game does not hold up.</summary>
sealed class RealRequestTiming : IRequestTiming
{
    public void Start(Func<Task<Action>> request, Action<Action> deliver) =>
        _ = Task.Run(async () => deliver(await request()));

    public void Retry(int failures, Action attempt) =>
        _ = Task.Delay(Backoff.After(failures)).ContinueWith(_ => attempt(), TaskScheduler.Default);
}
