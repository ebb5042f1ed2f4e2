using System.Diagnostics.CodeAnalysis;

namespace Hexfront.Engine.Drawing;

/// <summary>The sprites of one atlas in one skin.</summary>
public sealed class SpriteAtlas(string name, string? skin, IReadOnlyList<Sprite> sprites)
{
    readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    /// <summary>Null for an atlas without skins.</summary>
    public string? Skin => skin;

    /// <summary>In the order of their sheets.</summary>
    public IReadOnlyList<Sprite> Sprites => sprites;

    public Sprite this[string spriteName] => byName.GetValueOrDefault(spriteName)
        ?? throw new KeyNotFoundException($"The atlas '{name}' has no sprite '{spriteName}'.");

    public bool TryGet(string spriteName, [NotNullWhen(true)] out Sprite? sprite) =>
        byName.TryGetValue(spriteName, out sprite);
}
