using System.Numerics;
using Hexfront.App;

namespace Hexfront.Board.Effects;

/// <summary>Hangs capture bubbles on a structure, at most one of each size, and plays a capture in them.</summary>
public static class CaptureBubbles
{
    // Seconds at game speed 1.
    const float ShowTime = 0.3f;
    const float PointTime = 0.05f;
    const float CompleteDelay = 0.5f;
    const float ExplosionDelay = 0.15f;
    const float DismissTime = 0.2f;

    /// <summary>Only a capture that starts on these points brings its bubble in growing.</summary>
    const int GrowingStart = 20;

    extension(StructureView structure)
    {
        public CaptureBubbleSmall? SmallBubble => structure.Children.OfType<CaptureBubbleSmall>().FirstOrDefault();

        public CaptureBubbleLarge? LargeBubble => structure.Children.OfType<CaptureBubbleLarge>().FirstOrDefault();

        public void ShowCaptureBubbleSmall(HXPlayerColor color)
        {
            if (structure.SmallBubble is null)
            {
                structure.Add(new CaptureBubbleSmall(color));
            }
        }

        public void CaptureBubbleSmallVisibility(bool visible)
        {
            if (visible)
            {
                structure.SmallBubble?.FadeIn();
            }
            else
            {
                structure.SmallBubble?.FadeOut();
            }
        }

        public void RemoveCaptureBubbleSmall() => structure.SmallBubble?.Destroy();

        public void RemoveCaptureBubbleLarge() => structure.LargeBubble?.Destroy();

        public CaptureBubbleLarge ShowCaptureBubbleLarge(int points, HXPlayerColor color, bool animate, float timeScale)
        {
            structure.RemoveCaptureBubbleLarge();
            var fullPoints = HXRules.GetFullHealthForStructure(structure.StructureType);
            var bubble = structure.Add(new CaptureBubbleLarge(points, fullPoints, color));
            if (animate)
            {
                bubble.Scale = Vector2.Zero;
                bubble.Tween().Scale(bubble, 1, ShowTime / timeScale, Ease.InOutBack);
            }

            return bubble;
        }

        /// <summary>
        /// Counts the structure's points down. If some are left the small bubble stays behind; if none are, the dial
        /// fills again and the structure takes its captor's colour.
        /// </summary>
        public Tween PlayCapture(int startingPoints, int amount, HXPlayerColor color, float timeScale)
        {
            var grows = startingPoints == GrowingStart;
            var bubble = structure.ShowCaptureBubbleLarge(startingPoints, color, animate: grows, timeScale);
            var remaining = Math.Max(0, startingPoints - amount);
            var pointTime = PointTime / timeScale;

            var playback = structure.Tween();
            for (var points = startingPoints; points >= remaining; points--)
            {
                Show(playback, bubble, points).Delay(pointTime);
            }

            playback.Delay(CompleteDelay / timeScale);

            if (remaining > 0)
            {
                return playback.Call(() => structure.ShowCaptureBubbleSmall(color))
                    .Scale(bubble, 0, DismissTime / timeScale, Ease.InOutExpo).Call(bubble.Destroy);
            }

            structure.RemoveCaptureBubbleSmall();
            for (var points = 1; points < bubble.FullPoints; points++)
            {
                Show(playback.Delay(pointTime), bubble, points);
            }

            // The last count but one has its time, then the explosion goes off and the full dial blinks: once
            // before the structure takes its new colour, once after.
            var (beforeHalf, afterHalf) = (ExplosionDelay / timeScale / 2, DismissTime / timeScale / 2);
            return playback.Delay(pointTime)
                .Call(() =>
                {
                    Explode(structure, color);
                    bubble.Points = bubble.FullPoints;
                })
                .Delay(beforeHalf).Call(() => Light(bubble, false))
                .Delay(beforeHalf).Call(() =>
                {
                    Light(bubble, true);
                    structure.ShowCaptured(color);
                })
                .Delay(afterHalf).Call(() => Light(bubble, false))
                .Delay(afterHalf).Call(bubble.Destroy);
        }
    }

    static void Light(CaptureBubbleLarge bubble, bool lit) => bubble.Alpha = lit ? 1 : 0;

    static Tween Show(Tween playback, CaptureBubbleLarge bubble, int points) =>
        playback.Call(() => bubble.Points = points);

    static void Explode(StructureView structure, HXPlayerColor color)
    {
        structure.Parent?.Add(Effect.ColorExplosion(structure.Tile, color));
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UNIT_DESTRUCTION);
    }
}
