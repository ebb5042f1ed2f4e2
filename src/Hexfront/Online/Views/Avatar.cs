using Hexfront.App;

namespace Hexfront.Online.Views;

/// <summary>A player's portrait. The server names it, and one that this build lacks counts as missing.</summary>
public sealed class Avatar : Image
{
    public const string Default = "Avatar_Default";

    public Avatar(string? pictureUrl, float side, string fallback = Default)
    {
        (Width, Height) = (side, side);
        Show(pictureUrl, fallback);
    }

    public void Show(string? pictureUrl, string fallback = Default)
    {
        var sprites = SpriteAtlasManager.Instance.UISprites;
        Sprite = sprites.TryGet(pictureUrl ?? fallback, out var picture) ? picture : sprites[fallback];
    }
}
