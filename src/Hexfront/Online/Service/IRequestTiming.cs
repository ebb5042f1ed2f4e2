namespace Hexfront.Online.Service;

/// <summary>Decides when replies arrive and when attempts are repeated, so that a run can be made to repeat.</summary>
public interface IRequestTiming
{
    /// <summary>Runs a request, and hands its outcome to <paramref name="deliver"/> on any thread.</summary>
    void Start(Func<Task<Action>> request, Action<Action> deliver);

    /// <summary>Calls <paramref name="attempt"/> on any thread, after a wait that suits so many failures.</summary>
    void Retry(int failures, Action attempt);
}
