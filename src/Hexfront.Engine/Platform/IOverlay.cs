using System.Numerics;
using Hexfront.Engine.Input;
using SkiaSharp;

namespace Hexfront.Engine.Platform;

/// <summary>The interface that lies over the world: it gets input first and is drawn over the cameras.</summary>
public interface IOverlay
{
    /// <summary>Whether the keys are being typed into the overlay, so that the world should leave them alone.</summary>
    bool CapturesKeyboard { get; }

    /// <summary>Whether an element that takes input lies under a screen position.</summary>
    bool IsOver(Vector2 position);

    /// <summary>Runs in every frame before the nodes are stepped.</summary>
    void HandleInput(InputState input);

    /// <summary>Runs at the end of every frame, drawn or not, unless the screen has no area.</summary>
    void Arrange(SKSizeI screenSize);

    /// <summary>Draws in screen pixels.</summary>
    void Draw(SKCanvas canvas);
}
