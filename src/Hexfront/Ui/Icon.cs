using Hexfront.App;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A sprite of the interface atlas in a square. The plain icons are white, and take any tint.</summary>
public sealed class Icon : Image
{
    public Icon(string? spriteName, float side = 48, SKColor? tint = null)
    {
        (Width, Height, Tint) = (side, side, tint ?? SKColors.White);
        SpriteName = spriteName;
    }

    public string? SpriteName
    {
        get => Sprite?.Name;
        set => Sprite = value is null ? null : SpriteAtlasManager.Instance.UISprites[value];
    }
}
