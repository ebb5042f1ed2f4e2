using Hexfront.Storage;

namespace Hexfront.App;

/// <summary>Holds the baked art.</summary>
public sealed class SpriteAtlasManager
{
    public SpriteAtlasManager(ArtLibrary art, bool bakeAhead)
    {
        Art = art;
        LogoBaked = bakeAhead ? Task.Run(() => LogoSprites) : Task.CompletedTask;
        AllBaked = bakeAhead ? BakeTheRest() : Task.CompletedTask;
    }

    public static SpriteAtlasManager Instance => Host.Current.Services.Get<SpriteAtlasManager>();

    /// <summary>Every atlas and rig, by name.</summary>
    public ArtLibrary Art { get; }

    public SpriteAtlas UISprites => Art.Atlas("ui");

    public SpriteAtlas LogoSprites => Art.Atlas("logo");

    /// <summary>Art that is asked for before its task has ended holds up the frame until it is ready.</summary>
    public Task LogoBaked { get; }

    public Task AllBaked { get; }

    /// <summary>
    /// The picture that the editor saved of a player's map; none if it is missing, damaged or unsafely named.
    /// </summary>
    public static Sprite? LoadMinimapSprite(string mapId)
    {
        try
        {
            return Sprite.FromPng(mapId, File.ReadAllBytes(HXManager.Instance.GetPlayerMinimapPath(mapId)));
        }
        catch (Exception e) when (e is HXDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    async Task BakeTheRest()
    {
        await LogoBaked.ConfigureAwait(false);
        await Art.BakeAllAsync().ConfigureAwait(false);

        // Baking leaves tens of megabytes of parsed SVG behind, which a game that hardly allocates would keep for good.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
