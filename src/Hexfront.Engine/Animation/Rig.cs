namespace Hexfront.Engine.Animation;

/// <summary>A cut-out figure: its parts at rest, in drawing order, and the clips that move them.</summary>
public sealed record Rig(
    string Name, string Atlas, IReadOnlyList<RigPart> Parts, IReadOnlyDictionary<string, Clip> Clips)
{
    /// <summary>The clip that loops beneath whatever else plays, for rotors and the like, if any.</summary>
    public Clip? Always { get; } = Clips.GetValueOrDefault(nameof(Always));

    /// <summary>Every sprite that the rig can show, at rest or in a clip.</summary>
    public IEnumerable<string> SpriteNames => Parts.Select(part => part.Rest.Sprite)
        .Concat(Clips.Values.SelectMany(clip => clip.Tracks).SelectMany(track => track.Keys, (_, key) => key.Sprite))
        .OfType<string>()
        .Distinct();

    public Clip Clip(string name) => Clips.GetValueOrDefault(name)
        ?? throw new KeyNotFoundException($"The rig '{Name}' has no clip '{name}'.");

    public int IndexOf(string partName)
    {
        for (var index = 0; index < Parts.Count; index++)
        {
            if (Parts[index].Name == partName)
            {
                return index;
            }
        }

        throw new KeyNotFoundException($"The rig '{Name}' has no part '{partName}'.");
    }
}

/// <summary>A piece or a joint of a rig. <paramref name="Parent"/> is the index of the part it hangs from.</summary>
public sealed record RigPart(string Name, int? Parent, PartState Rest);

/// <summary>How a part lies relative to its parent, in art units and clockwise degrees.</summary>
public record struct PartState(
    string? Sprite, float X, float Y, float Rotation, float ScaleX, float ScaleY, float Alpha);
