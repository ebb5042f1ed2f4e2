using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend;

/// <summary>The colours of the illustrated keys, all dark enough for white print.</summary>
static class ModeColors
{
    public static readonly SKColor Plum = Theme.Primary.Face, Crimson = Theme.Red;
    public static readonly SKColor Ocean = 0xFF1A6FD6, Moss = 0xFF23854A, Amber = 0xFFB85C0A;
}
