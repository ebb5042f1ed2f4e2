/*
 * Finds the rigs below a folder and builds each from its JSON. Read loads the rig's file, turns
 * part names into indices, gathers clips from the shared sets and then from the rig itself, and
 * binds their tracks to those indices. The private records mirror the JSON, and Load fills them
 * under strict options. Content errors of the kinds that Read catches surface as one
 * InvalidDataException naming the rig.
 */
using System.Text.Json;

namespace Hexfront.Engine.Animation;

/// <summary>Reads the rig and clip files of a folder; docs/art.md describes them.</summary>
sealed class RigReader(string folder)
{
    const string RigSuffix = ".rig.json";
    const string ClipsSuffix = ".clips.json";

    /// <summary>
    /// Strict on purpose: a missing required value, such as a part's name, or an unknown property,
    /// such as a misspelt one, throws a JsonException instead of being ignored.
    /// </summary>
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Each rig's path below the folder, with forward slashes and without its suffix.</summary>
    public IEnumerable<string> Names => Directory.EnumerateFiles(folder, "*" + RigSuffix, SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(folder, path)[..^RigSuffix.Length].Replace('\\', '/'))
        .Order();

    public Rig Read(string name)
    {
        try
        {
            var file = Load<RigFile>(name + RigSuffix);
            // A part name used twice throws an ArgumentException here.
            var indices = file.Parts.Index().ToDictionary(part => part.Item.Name, part => part.Index);
            // Lazy: parents are looked up when the list is built for the Rig, still inside the
            // try, so an unknown parent is reported as a malformed rig.
            var parts = file.Parts.Select(
                part => new RigPart(part.Name, part.Parent is null ? null : indices[part.Parent], part.Rest));

            var entries = new OrderedDictionary<string, ClipEntry>();
            var shared = (file.Uses ?? []).SelectMany(set => Load<Dictionary<string, ClipEntry>>(set + ClipsSuffix));
            foreach (var (clipName, clip) in shared.Concat(file.Clips ?? []))
            {
                // Later entries win, so a rig's own clip replaces a shared one of the same name,
                // and a later set replaces an earlier one.
                entries[clipName] = clip;
            }

            var clips = new OrderedDictionary<string, Clip>();
            foreach (var (clipName, clip) in entries)
            {
                // Looked up after the merge, so a clip may extend one from a shared set or one
                // listed further down. Only that entry's own duration and tracks are taken; its
                // Extends is not followed.
                var basis = clip.Extends is null ? null : entries[clip.Extends];
                var duration = clip.Duration ?? basis?.Duration
                    ?? throw new JsonException($"'{clipName}' has no duration.");
                // The basis's tracks come first because a Pose applies tracks in list order.
                var tracks = Bind(basis?.Tracks ?? [], indices).Concat(Bind(clip.Tracks ?? [], indices));
                clips[clipName] = new Clip(clipName, duration, [.. tracks]);
            }

            return new Rig(name, file.Atlas, [.. parts], clips);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or KeyNotFoundException)
        {
            throw new InvalidDataException($"The rig '{name}' is malformed: {error.Message}", error);
        }
    }

    static IEnumerable<Track> Bind(Dictionary<string, JsonElement[][]> tracks, Dictionary<string, int> parts)
    {
        foreach (var (target, keys) in tracks)
        {
            // The last dot splits the target, so part names may contain dots: "arm.left.sprite" is
            // the sprite of "arm.left".
            var dot = target.LastIndexOf('.');
            var property = Enum.Parse<TrackProperty>(target[(dot + 1)..], ignoreCase: true);
            // A track for a part that this rig lacks is skipped, which lets rigs with different
            // parts share a set.
            if (parts.TryGetValue(target[..dot], out var part))
            {
                yield return new Track(part, property, [.. keys.Select(key => ReadKey(key, property))]);
            }
        }
    }

    /// <summary>
    /// Sprites cannot be blended, so their keys carry Step and a dummy value of 0. Other keys
    /// without an easing get InOutSine.
    /// </summary>
    static Keyframe ReadKey(JsonElement[] key, TrackProperty property) => (key, property) switch
    {
        ([var time, var sprite], TrackProperty.Sprite) => new(time.GetSingle(), 0, sprite.GetString(), Ease.Step),
        ([var time, var value], _) => new(time.GetSingle(), value.GetSingle(), null, Ease.InOutSine),
        ([var time, var value, var ease], _) =>
            new(time.GetSingle(), value.GetSingle(), null, Enum.Parse<Ease>(ease.ToString())),
        _ => throw new JsonException("A key is [time, value] or [time, value, easing]."),
    };

    /// <summary>
    /// Deserialize returns null when the file holds just the JSON literal null.
    /// </summary>
    T Load<T>(string fileName) =>
        JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(folder, fileName)), Format)
        ?? throw new JsonException($"{fileName} is empty.");

    sealed record RigFile(
        string Atlas, PartEntry[] Parts, string[]? Uses = null, Dictionary<string, ClipEntry>? Clips = null);

    sealed record ClipEntry(
        float? Duration = null, string? Extends = null, Dictionary<string, JsonElement[][]>? Tracks = null);

    sealed record PartEntry(
        string Name,
        string? Parent = null,
        string? Sprite = null,
        float X = 0,
        float Y = 0,
        float Rotation = 0,
        float Scale = 1,
        float ScaleX = 1,
        float ScaleY = 1,
        float Alpha = 1)
    {
        /// <summary>
        /// Scale multiplies both axes: Scale 2 with ScaleX -1 gives -2 and 2, a mirrored part at
        /// double size.
        /// </summary>
        public PartState Rest => new(Sprite, X, Y, Rotation, ScaleX * Scale, ScaleY * Scale, Alpha);
    }
}
