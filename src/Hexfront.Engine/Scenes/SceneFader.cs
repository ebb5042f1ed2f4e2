using Hexfront.Engine.Platform;
using SkiaSharp;

namespace Hexfront.Engine.Scenes;

/// <summary>Covers the screen with a colour, loads a scene behind it and uncovers the screen again.</summary>
public sealed class SceneFader
{
    readonly SceneDirector scenes;
    readonly Log log;
    string? destination;
    SKColor color;
    float speed;

    internal SceneFader(SceneDirector scenes, Log log) => (this.scenes, this.log) = (scenes, log);

    public bool IsFading => destination is not null || Opacity > 0;

    /// <summary>Whether the screen is being covered, so that the current scene is about to end.</summary>
    public bool IsLeaving => destination is not null;

    public float Opacity { get; private set; }

    /// <summary>Fades at <paramref name="speed"/> opacities a second. Ignored while another fade runs.</summary>
    public void Fade(string scene, SKColor color, float speed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(speed);
        scenes.RequireKnown(scene);
        if (IsFading)
        {
            log.Info("Already Fading");
        }
        else
        {
            (destination, this.color, this.speed) = (scene, color, speed);
        }
    }

    /// <summary>Drops a running fade and uncovers the screen.</summary>
    public void Cancel() => (destination, Opacity) = (null, 0);

    internal void Advance(float deltaTime)
    {
        var change = deltaTime * speed;
        Opacity = Math.Clamp(Opacity + (destination is null ? -change : change), 0, 1);
        if (destination is not null && Opacity == 1)
        {
            scenes.Load(destination);
            destination = null;
        }
    }

    internal void Draw(SKCanvas canvas)
    {
        if (Opacity > 0)
        {
            canvas.DrawColor(color.WithAlpha((byte)(color.Alpha * Opacity)), SKBlendMode.SrcOver);
        }
    }
}
