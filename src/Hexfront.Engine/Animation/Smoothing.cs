using System.Numerics;

namespace Hexfront.Engine.Animation;

/// <summary>Motion towards a target that may itself move from frame to frame.</summary>
public static class Smoothing
{
    /// <summary>One step of a critically damped spring that lags its target by about the smooth time.</summary>
    public static Vector2 Damp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        var frequency = 2 / smoothTime;
        var decay = MathF.Exp(-frequency * deltaTime);
        var offset = current - target;
        var drift = (velocity + frequency * offset) * deltaTime;
        velocity = (velocity - frequency * drift) * decay;
        return target + (offset + drift) * decay;
    }
}
