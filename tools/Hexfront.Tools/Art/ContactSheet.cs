/*
 * Collects captioned drawings in rows and paints them all at once into a PNG. The public Add
 * methods reduce a sprite or a posed rig to a caption, its bounds and a drawing callback, and the
 * private Add measures that cell and places it in the last row, wrapping when it is full. Nothing
 * is drawn before Save, which needs the finished rows to work out the height of the picture. The
 * callbacks run then, so the atlases and poses they hold must still be usable.
 */
using Hexfront.Engine.Animation;
using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Tools.Art;

/// <summary>Captioned pictures flowing in rows, for judging art side by side.</summary>
sealed class ContactSheet(float zoom, SKColor background)
{
    const int Width = 1920;
    const int Gap = 12;
    const int CaptionSize = 14;

    /// <summary>
    /// The last row is the one being filled. There is always at least one row, and only the last
    /// can be empty.
    /// </summary>
    readonly List<List<Cell>> rows = [[]];

    /// <summary>Fills every picture with black, to judge its outline alone.</summary>
    public bool Silhouettes { get; init; }

    public void Add(string caption, Sprite sprite) => Add(caption, sprite.Bounds, sprite.Draw);

    /// <summary>Adds evenly spaced frames of a clip, or the rest pose when there is no clip.</summary>
    public void Add(string caption, Rig rig, SpriteAtlas atlas, Clip? clip = null, int frames = 1)
    {
        // With 8 frames the times are 0/7 to 7/7 of the duration, so both ends of the clip are
        // shown. A single frame divides by 1 and stays at time 0. The array keeps the poses, which
        // are read for the bounds and again for drawing.
        var poses = Enumerable.Range(0, frames).Select(frame =>
        {
            var pose = new Pose(rig);
            pose.Apply(clip, (clip?.Duration ?? 0) * frame / Math.Max(1, frames - 1));
            return pose;
        }).ToArray();
        // All frames share the union of their visible parts, so the figure keeps its place and
        // size from cell to cell.
        var bounds = poses.SelectMany(pose => pose.Parts.ToArray())
            .Where(part => part is { Sprite: not null, Alpha: > 0 })
            .Select(part => part.Matrix.MapRect(atlas[part.Sprite!].Bounds))
            .Aggregate(SKRect.Empty, SKRect.Union);
        foreach (var (frame, pose) in poses.Index())
        {
            Add(frame == 0 ? caption : "", bounds, (canvas, paint) => pose.Draw(canvas, atlas, paint));
        }
    }

    public void BreakRow()
    {
        if (rows[^1].Count > 0)
        {
            rows.Add([]);
        }
    }

    public void Save(string path)
    {
        // A row needs at least one cell, as Max throws on an empty list. A tallest picture of 100
        // gives 100 + 14 + 12 = 126.
        static float HeightOf(List<Cell> row) => row.Max(cell => cell.Size.Height) + CaptionSize + Gap;

        var filled = rows.Where(row => row.Count > 0).ToArray();
        using var surface = SKSurface.Create(new SKImageInfo(Width, (int)filled.Sum(HeightOf) + Gap));
        using var typeface =
            SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "assets/fonts/Nunito-SemiBold.ttf"));
        using var font = new SKFont(typeface, CaptionSize);
        using var ink = new SKPaint { Color = background.Green > 128 ? SKColors.Black : SKColors.White };
        using var black = SKColorFilter.CreateBlendMode(SKColors.Black, SKBlendMode.SrcIn);
        // SrcIn keeps the alpha of what is drawn and replaces its colour, which leaves a black
        // outline shape.
        using var paint = new SKPaint { ColorFilter = Silhouettes ? black : null };

        var canvas = surface.Canvas;
        canvas.Clear(background);
        float y = Gap;
        foreach (var row in filled)
        {
            float x = Gap;
            foreach (var cell in row)
            {
                canvas.Save();
                canvas.Translate(x, y);
                canvas.Scale(zoom);
                // The last transform applies first: the bounds' corner moves to zero, is scaled,
                // and then lands at x, y.
                canvas.Translate(-cell.Bounds.Left, -cell.Bounds.Top);
                cell.Draw(canvas, paint);
                canvas.Restore();
                // The text's baseline is measured from the row's height, not the cell's, so
                // captions line up under pictures of different heights.
                canvas.DrawText(cell.Caption, x, y + HeightOf(row) - Gap, SKTextAlign.Left, font, ink);
                x += cell.Size.Width + Gap;
            }

            y += HeightOf(row);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.Span);
    }

    void Add(string caption, SKRect bounds, Action<SKCanvas, SKPaint> draw)
    {
        // The width is estimated at 0.55 of the font size per character: ten characters take 77
        // pixels.
        var captionWidth = caption.Length * CaptionSize * 0.55f;
        var size = new SKSize(Math.Max(bounds.Width * zoom, captionWidth), bounds.Height * zoom);
        // The lone Gap counts the left margin, so the new cell's right edge is compared with the
        // sheet's width.
        if (rows[^1].Sum(cell => cell.Size.Width + Gap) + size.Width + Gap > Width)
        {
            BreakRow();
        }

        rows[^1].Add(new Cell(caption, bounds, size, draw));
    }

    sealed record Cell(string Caption, SKRect Bounds, SKSize Size, Action<SKCanvas, SKPaint> Draw);
}
