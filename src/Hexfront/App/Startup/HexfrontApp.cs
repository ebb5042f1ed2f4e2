/*
 * Registers the game's services on a host and then opens the first scene. Order matters: HXManager
 * has to be provided before BCConfig and Installation, which read it through HXManager.Instance,
 * and the scenes come last so that they find the services in place.
 */
using Hexfront.Online.Service;
using Hexfront.Storage;

namespace Hexfront.App.Startup;

/// <summary>The composition root: puts the whole game together on a host of either kind.</summary>
public static class HexfrontApp
{
    public const string Title = "Hexfront";

    public static void Install(Host host, AppOptions options)
    {
        var dataFolder = host.DataFolder ?? throw new ArgumentException("The game needs a data folder.", nameof(host));
        host.Services.Provide(options);
        host.Services.Provide(new SpriteAtlasManager(host.Art, options.LoadsAhead));
        host.Services.Provide(new HXManager(dataFolder, host.Clock));
        Keep(new AppManager(options));
        Keep(new HXAudioManager());
        Keep(new InputManager());
        Keep(new FailureRecovery());
        Keep(new BCConfig(options.Online ?? OnlineSettings.Load(options.Server), HXManager.Instance, options.Requests));
        if (options.EnableDebugPanel)
        {
            Keep(new DebugPanel());
        }

        // Only the start-up scene waits for the data folder.
        host.Services.Provide(new Installation(host, inBackground: options is { LoadsAhead: true, Scene: null }));
        HXManager.MessagingCheck();
        SceneTable.Open(host, options);

        // Makes a node both a child of the host's persistent node and a service that can be looked
        // up by its type.
        void Keep<T>(T service) where T : Node => host.Services.Provide(host.Persistent.Add(service));
    }
}
