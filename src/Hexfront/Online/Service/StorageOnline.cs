using Hexfront.Storage;

namespace Hexfront.Online.Service;

/// <summary>The operations of <see cref="HXManager"/> that reach the online services.</summary>
public static class StorageOnline
{
    extension(HXManager)
    {
        /// <summary>Starts the push service's check, if there is a service. A fault is only logged.</summary>
        public static void MessagingCheck()
        {
            var host = Host.Current;
            _ = host.Services.Find<IPushMessaging>()?.CheckDependenciesAsync().ContinueWith(
                check =>
                {
                    if ((check.IsCompletedSuccessfully ? check.Result : $"{check.Status}") is { } status)
                    {
                        host.Log.Error($"Push messages are not available: {status}");
                    }
                },
                TaskScheduler.Default);
        }

        public static void ResetAfterQuittingGame() => BCConfig.Instance.LeaveMatch();
    }
}
