using System.Collections.Immutable;

namespace Hexfront.Engine.Animation;

/// <summary>A named movement of one rig.</summary>
public sealed record Clip(string Name, float Duration, ImmutableArray<Track> Tracks);

/// <summary>What a track changes of its part.</summary>
public enum TrackProperty { X, Y, Rotation, Scale, ScaleX, ScaleY, Alpha, Sprite }

/// <summary>A value that a track reaches at a time, along the curve that leads into it.</summary>
public readonly record struct Keyframe(float Time, float Value, string? Sprite, Ease Ease);

/// <summary>The keys, in order of time, of one property of the part with the index <paramref name="Part"/>.</summary>
public sealed record Track(int Part, TrackProperty Property, ImmutableArray<Keyframe> Keys)
{
    internal void Apply(ref PartState state, float time)
    {
        var reached = 0;
        while (reached < Keys.Length && Keys[reached].Time <= time)
        {
            reached++;
        }

        if (Property == TrackProperty.Sprite)
        {
            state.Sprite = reached > 0 ? Keys[reached - 1].Sprite : state.Sprite;
            return;
        }

        var value = ValueAt(time, reached);
        switch (Property)
        {
            case TrackProperty.X: state.X += value; break;
            case TrackProperty.Y: state.Y += value; break;
            case TrackProperty.Rotation: state.Rotation += value; break;
            case TrackProperty.Scale: state.ScaleX *= value; state.ScaleY *= value; break;
            case TrackProperty.ScaleX: state.ScaleX *= value; break;
            case TrackProperty.ScaleY: state.ScaleY *= value; break;
            case TrackProperty.Alpha: state.Alpha *= value; break;
        }
    }

    float ValueAt(float time, int reached)
    {
        if (reached == 0 || reached == Keys.Length)
        {
            return Keys[Math.Max(0, reached - 1)].Value;
        }

        var (from, to) = (Keys[reached - 1], Keys[reached]);
        return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
