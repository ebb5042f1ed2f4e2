namespace Hexfront.Engine.Animation;

/// <summary>The curves along which a tween or a clip's track moves.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the old value, then jumps at the very end.</summary>
    Step,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    InBounce,
    OutBounce,
}
