using SkiaSharp;

namespace Hexfront.DevTools.Specimens;

/// <summary>Turns a visual red, in its first frame.</summary>
public sealed class RenderMaterial(Visual renderer) : Node
{
    protected override void OnStart() => renderer.Tint = SKColors.Red;
}
