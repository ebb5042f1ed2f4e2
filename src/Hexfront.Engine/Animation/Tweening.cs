/*
 * Lets a node start a tween and adds steps for common node properties to it. Each step passes a
 * getter and a setter to Tween.To, which reads the start value when the step first runs, so a
 * second Move continues from where the first ended.
 */
using System.Numerics;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Scenes;
using SkiaSharp;

namespace Hexfront.Engine.Animation;

/// <summary>Starts tweens, and adds the steps that move the nodes of the world.</summary>
public static class Tweening
{
    /// <summary>
    /// Qualified because the plain name Tween means the method below inside this class.
    /// </summary>
    const Ease Default = Animation.Tween.DefaultEase;

    /// <summary>Starts an empty sequence that ends with <paramref name="owner"/>.</summary>
    public static Tween Tween(this Node owner) => new(owner);

    extension(Tween tween)
    {
        public Tween Move(WorldNode node, Vector2 position, float seconds, Ease ease = Default) =>
            tween.To(() => node.Position, value => node.Position = value, position, seconds, ease);

        public Tween Scale(WorldNode node, Vector2 scale, float seconds, Ease ease = Default) =>
            tween.To(() => node.Scale, value => node.Scale = value, scale, seconds, ease);

        public Tween Scale(WorldNode node, float scale, float seconds, Ease ease = Default) =>
            tween.Scale(node, new Vector2(scale), seconds, ease);

        // Interpolates the plain number, not the shortest turn: from 350 to 10 it goes back
        // through 340 degrees.
        public Tween Rotate(WorldNode node, float degrees, float seconds, Ease ease = Default) =>
            tween.To(() => node.Rotation, value => node.Rotation = value, degrees, seconds, ease);

        public Tween Fade(WorldNode node, float alpha, float seconds, Ease ease = Default) =>
            tween.To(() => node.Alpha, value => node.Alpha = value, alpha, seconds, ease);

        public Tween Tint(Visual visual, SKColor tint, float seconds, Ease ease = Default) =>
            tween.To(() => visual.Tint, value => visual.Tint = value, tint, seconds, ease);
    }
}
