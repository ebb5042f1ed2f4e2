using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Draws sprites in the order given, without anti-aliasing, so that tiles meet without a seam.</summary>
interface ISpriteBatch
{
    void Add(SKCanvas canvas, Sprite sprite, in Matrix3x2 artToCanvas, SKColor tint);

    /// <summary>Draws whatever is still held back.</summary>
    void Flush(SKCanvas canvas);
}
