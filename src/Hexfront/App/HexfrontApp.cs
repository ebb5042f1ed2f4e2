namespace Hexfront.App;

/// <summary>The composition root: puts the whole game together on a host of either kind.</summary>
public static class HexfrontApp
{
    public const string Title = "Hexfront";

    public static void Install(Host host, AppOptions options)
    {
        host.Services.Provide(options);
        host.Services.Provide(new SpriteAtlasManager(host.Art, options.BakesArtAhead));
        Keep(new HXAudioManager());
        Keep(new AppManager(options));
        Keep(new InputManager());
        SceneTable.Open(host, options);

        void Keep<T>(T service) where T : Node => host.Services.Provide(host.Persistent.Add(service));
    }
}
