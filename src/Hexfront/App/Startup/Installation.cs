using Hexfront.Storage;

namespace Hexfront.App.Startup;

/// <summary>Readies the data folder, which at a first start means building every map. A failure is an alert.</summary>
sealed class Installation
{
    readonly Host host;
    readonly HXManager storage = HXManager.Instance;

    /// <param name="host">The game's host.</param>
    /// <param name="inBackground">If set, nothing may use the folder until <see cref="Finished"/>.</param>
    public Installation(Host host, bool inBackground)
    {
        this.host = host;
        if (inBackground)
        {
            Finished = Task.Run(Configure);
        }
        else
        {
            Configure();
        }
    }

    public Task Finished { get; } = Task.CompletedTask;

    void Configure()
    {
        try
        {
            storage.ConfigureApp();
        }
        catch (SaveFailedException e)
        {
            host.Log.Error(e.Message);
            host.Post(() => AppManager.Instance.ShowAlert(
                $"Hexfront cannot write to its data folder, so nothing can be saved.\n{host.DataFolder}"));
        }
    }
}
