/*
 * Provides the services on the host, readies the data folder and then opens the first scene. The
 * order counts, because services find each other through Host.Current, which must already be this
 * host: BCConfig is handed the HXManager provided before it, and DebugPanel's constructor asks for
 * AppManager and BCConfig.
 */
using Hexfront.Storage;

namespace Hexfront.App;

/// <summary>The composition root: puts the whole game together on a host of either kind.</summary>
public static class HexfrontApp
{
    public const string Title = "Hexfront";

    extension(HXManager)
    {
        /// <summary>The storage of the current host's data folder.</summary>
        public static HXManager Instance => Host.Current.Services.Get<HXManager>();
    }

    public static void Install(Host host, AppOptions options)
    {
        var dataFolder = host.DataFolder ?? throw new ArgumentException("The game needs a data folder.", nameof(host));
        host.Services.Provide(options);
        host.Services.Provide(new SpriteAtlasManager(host.Art, options.BakesArtAhead));
        host.Services.Provide(new HXManager(dataFolder, host.Clock));
        Keep(new AppManager(options));
        Keep(new HXAudioManager());
        Keep(new InputManager());
        Keep(new FailureRecovery());
        Keep(new BCConfig(options.Online ?? OnlineSettings.Load(options.Server), HXManager.Instance));
        if (options.EnableDebugPanel)
            Keep(new DebugPanel());

        PrepareDataFolder(host);
        HXManager.MessagingCheck();
        SceneTable.Open(host, options);

        // T is inferred as the concrete class, which is the type that the Instance properties ask
        // for. The persistent parent keeps the node across scene changes.
        void Keep<T>(T service) where T : Node => host.Services.Provide(host.Persistent.Add(service));
    }

    static void PrepareDataFolder(Host host)
    {
        // Runs after AppManager is provided, since a failure is shown as its alert. Only a failed
        // save is survived, and the first scene still opens; any other exception ends Install.
        try
        {
            HXManager.Instance.ConfigureApp();
        }
        catch (SaveFailedException e)
        {
            host.Log.Error(e.Message);
            AppManager.Instance.ShowAlert(
                $"Hexfront cannot write to its data folder, so nothing can be saved.\n{host.DataFolder}");
        }
    }
}
