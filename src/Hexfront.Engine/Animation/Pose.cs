using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Engine.Animation;

/// <summary>One part of a <see cref="Pose"/>, placed relative to the rig's origin in art units.</summary>
public readonly record struct PosedPart(string? Sprite, SKMatrix Matrix, float Alpha);

/// <summary>Where every part of a rig is at one moment of a clip. Posing again allocates nothing.</summary>
public sealed class Pose
{
    readonly PartState[] states;
    readonly PosedPart[] parts;
    readonly int[] parentsFirst;
    readonly Dictionary<int, string?> replacedSprites = [];

    public Pose(Rig rig)
    {
        int Depth(int part) => rig.Parts[part].Parent is { } parent ? Depth(parent) + 1 : 0;

        Rig = rig;
        states = new PartState[rig.Parts.Count];
        parts = new PosedPart[rig.Parts.Count];
        parentsFirst = [.. Enumerable.Range(0, parts.Length).OrderBy(Depth)];
        Apply(null, 0);
    }

    public Rig Rig { get; }

    /// <summary>In drawing order.</summary>
    public ReadOnlySpan<PosedPart> Parts => parts;

    public PosedPart this[string partName] => parts[Rig.IndexOf(partName)];

    /// <summary>Shows another sprite on a part, or none, whatever the clips say.</summary>
    public void ReplaceSprite(string partName, string? sprite)
    {
        var index = Rig.IndexOf(partName);
        replacedSprites[index] = sprite;
        parts[index] = parts[index] with { Sprite = sprite };
    }

    /// <summary>Takes the pose of a clip at a time, or the rest pose when there is no clip.</summary>
    /// <param name="clip">The clip that plays.</param>
    /// <param name="time">The moment of that clip.</param>
    /// <param name="age">The seconds for which the rig's <see cref="Rig.Always"/> clip has been looping.</param>
    public void Apply(Clip? clip, float time, double age = 0)
    {
        for (var index = 0; index < states.Length; index++)
        {
            states[index] = Rig.Parts[index].Rest;
        }

        if (Rig.Always is { } always && always != clip)
        {
            Layer(always, (float)(age % always.Duration));
        }

        Layer(clip, time);
        foreach (var (index, sprite) in replacedSprites)
        {
            states[index].Sprite = sprite;
        }

        foreach (var index in parentsFirst)
        {
            var parent = Rig.Parts[index].Parent is { } at ? parts[at] : new PosedPart(null, SKMatrix.Identity, 1);
            parts[index] = Place(states[index], parent);
        }
    }

    /// <summary>Draws the figure around the canvas's origin, through the paint's colour filter and opacity.</summary>
    public void Draw(SKCanvas canvas, SpriteAtlas atlas, SKPaint paint)
    {
        var color = paint.Color;
        foreach (ref readonly var part in Parts)
        {
            if (part is { Sprite: { } sprite, Alpha: > 0 })
            {
                paint.Color = color.WithAlpha((byte)(color.Alpha * part.Alpha));
                canvas.Save();
                canvas.Concat(part.Matrix);
                atlas[sprite].Draw(canvas, paint);
                canvas.Restore();
            }
        }

        paint.Color = color;
    }

    void Layer(Clip? clip, float time)
    {
        foreach (var track in clip?.Tracks ?? [])
        {
            track.Apply(ref states[track.Part], time);
        }
    }

    // Multiplied by hand: SKMatrix.Concat is a native call, and this runs for every part in every frame.
    static PosedPart Place(in PartState state, in PosedPart parent)
    {
        var (sin, cos) = state.Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(state.Rotation));
        var (xx, xy) = (cos * state.ScaleX, -sin * state.ScaleY);
        var (yx, yy) = (sin * state.ScaleX, cos * state.ScaleY);
        var outer = parent.Matrix;
        var matrix = new SKMatrix(
            outer.ScaleX * xx + outer.SkewX * yx,
            outer.ScaleX * xy + outer.SkewX * yy,
            outer.ScaleX * state.X + outer.SkewX * state.Y + outer.TransX,
            outer.SkewY * xx + outer.ScaleY * yx,
            outer.SkewY * xy + outer.ScaleY * yy,
            outer.SkewY * state.X + outer.ScaleY * state.Y + outer.TransY,
            0,
            0,
            1);
        return new PosedPart(state.Sprite, matrix, Math.Clamp(state.Alpha, 0, 1) * parent.Alpha);
    }
}
