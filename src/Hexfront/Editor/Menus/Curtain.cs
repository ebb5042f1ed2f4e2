using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>
/// Softens the cut between the menu and the map. It takes the pointer while it clears, so that the second half of a
/// double click does not paint.
/// </summary>
sealed class Curtain : Canvas
{
    const float ClearingSeconds = 0.3f;

    public Curtain() : base(Layers.Menu + 1)
    {
        Add(new Box(Theme.Space));
        this.Tween().Fade(this, 0, ClearingSeconds).Call(Destroy);
    }
}
