using Hexfront.Storage;

namespace Hexfront.App;

/// <summary>Turns a failure of the data folder into an alert, which leaves the screen usable.</summary>
public static class StorageAttempts
{
    /// <summary>Runs <paramref name="action"/>, and says <paramref name="failure"/> if a file lets it down.</summary>
    public static void Attempt(this HXManager storage, string failure, Action<HXManager> action)
    {
        try
        {
            action(storage);
        }
        catch (Exception e) when (e is HXDataException or SaveFailedException)
        {
            Host.Current.Log.Error(e.Message);
            AppManager.Instance.ShowAlert(failure);
        }
    }
}
