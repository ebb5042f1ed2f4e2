using System.Collections.Concurrent;
using Hexfront.Engine.Animation;
using Hexfront.Engine.Drawing.Baking;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>
/// The atlases, rigs and pictures of an assets folder. Each is made once, when first asked for, and never changes, so
/// any number of threads and hosts may share one library.
/// </summary>
/// <param name="assetsFolder">The folder that holds <c>art</c> and <c>animation</c>.</param>
/// <param name="pixelsPerUnit">How finely sprites are baked; 1 suits a 1080p screen.</param>
public sealed class ArtLibrary(string assetsFolder, float pixelsPerUnit = 1)
{
    readonly string artFolder = Path.Combine(assetsFolder, "art");
    readonly RigReader rigReader = new(Path.Combine(assetsFolder, "animation"));
    readonly ConcurrentDictionary<string, Lazy<AtlasSource>> sources = new();
    readonly ConcurrentDictionary<(string Name, string? Skin), Lazy<SpriteAtlas>> atlases = new();
    readonly ConcurrentDictionary<string, Rig> rigs = new();
    readonly ConcurrentDictionary<string, Lazy<SKImage>> pictures = new();

    /// <summary>
    /// Keeps the baked pages compressed. That suits a GPU, which unpacks a page once, into a texture, and only if it is
    /// ever drawn.
    /// </summary>
    public bool CompressesPages { get; init; }

    public IEnumerable<string> AtlasNames =>
        new DirectoryInfo(artFolder).EnumerateDirectories().Select(folder => folder.Name).Order();

    public IEnumerable<string> RigNames => rigReader.Names;

    /// <summary>The skins of an atlas; an atlas without skins has the single skin null.</summary>
    public IReadOnlyList<string?> SkinsOf(string atlas) => Source(atlas).Skins;

    /// <summary>An atlas in a skin, or in its first skin when none is given. Waits for its baking if need be.</summary>
    public SpriteAtlas Atlas(string name, string? skin = null) =>
        atlases.GetOrAdd((name, skin ?? SkinsOf(name)[0]), static (key, library) => library.Baking(key), this).Value;

    public Rig Rig(string name) => rigs.GetOrAdd(name, static (key, reader) => reader.Read(key), rigReader);

    /// <summary>A picture that code draws, at its first use. It stays the library's.</summary>
    public SKImage Picture(string name, Func<SKImage> draw) => pictures.GetOrAdd(name, new Lazy<SKImage>(draw)).Value;

    /// <summary>Makes everything on worker threads, so that no later request has to wait.</summary>
    public Task BakeAllAsync() => Task.Run(() =>
    {
        // One core stays free for the frames that are drawn meanwhile.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        var work = AtlasNames.SelectMany(SkinsOf, (name, skin) => (name, skin));
        Parallel.ForEach(
            Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering),
            options,
            item => Atlas(item.name, item.skin));
        Parallel.ForEach(RigNames, options, name => Rig(name));
    });

    Lazy<SpriteAtlas> Baking((string Name, string? Skin) key) =>
        new(() => AtlasBaker.Bake(Source(key.Name), key.Skin, pixelsPerUnit, CompressesPages));

    AtlasSource Source(string name) =>
        sources.GetOrAdd(name, static (key, folder) => new(() => new AtlasSource(folder, key)), artFolder).Value;
}
