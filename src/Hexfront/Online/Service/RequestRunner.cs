using System.Runtime.ExceptionServices;
using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;

namespace Hexfront.Online.Service;

/// <summary>
/// Runs requests off the main loop, and brings each outcome back to it. An outcome whose owner has been destroyed
/// meanwhile, or is leaving with its scene, is dropped; one without an owner always arrives.
/// </summary>
sealed class RequestRunner(Host host, BackendClient client, IRequestTiming timing)
{
    public BackendClient Client => client;

    public void Run<TArgument, TResult>(
        Script<TArgument, TResult> script, TArgument? argument, Callbacks<TResult> callbacks = default) =>
        Run(script, argument, result => result, callbacks);

    /// <summary>Runs a script and reads the documents in its result, which is also done off the main loop.</summary>
    public void Run<TArgument, TResult, TReply>(
        Script<TArgument, TResult> script,
        TArgument? argument,
        Func<TResult, TReply> read,
        Callbacks<TReply> callbacks) =>
        Start(async () => read(await client.RunAsync(script, argument)), callbacks);

    public void Call<TArgument, TResult>(
        Operation<TArgument, TResult> operation, TArgument argument, Callbacks<TResult> callbacks = default) =>
        Start(() => client.CallAsync(operation, argument), callbacks);

    public void Start(Func<Task> request, Callbacks<Empty> callbacks) => Start(
        async () =>
        {
            await request();
            return Empty.Value;
        },
        callbacks);

    public void Start<TReply>(Func<Task<TReply>> request, Callbacks<TReply> callbacks) =>
        timing.Start(() => OutcomeAsync(request, callbacks), outcome => Post(outcome, callbacks.Owner));

    /// <summary>Runs the next attempt after a wait that grows with the failures.</summary>
    public void Retry(int failures, Action attempt) => timing.Retry(failures, () => Post(attempt));

    /// <summary>Any thread may call this.</summary>
    public void Post(Action action, Node? owner = null) => host.Post(() =>
    {
        if (owner is null || !IsGone(owner))
        {
            action();
        }
    });

    bool IsGone(Node owner) =>
        owner.IsDestroyed || (host.Fader.IsLeaving && host.Scenes.Current is { } scene && owner.IsWithin(scene));

    static async Task<Action> OutcomeAsync<TReply>(Func<Task<TReply>> request, Callbacks<TReply> callbacks)
    {
        try
        {
            var reply = await request();
            return () => callbacks.Success?.Invoke(reply);
        }
        catch (BackendException e)
        {
            return () => callbacks.Failure?.Invoke(e.Failure);
        }
        catch (HXDataException e)
        {
            return () => callbacks.Failure?.Invoke(BackendFailure.Of(ReasonCode.UnreadableReply, e.Message));
        }
        catch (Exception e)
        {
            // A fault of ours would go unseen on a worker thread.
            return ExceptionDispatchInfo.Capture(e).Throw;
        }
    }
}
