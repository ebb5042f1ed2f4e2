using Hexfront.Ui;

namespace Hexfront.App;

/// <summary>A scene that takes the arrow keys and the battle's buttons.</summary>
public interface IButtonReceiver
{
    void ReceiveButtonInput(HXInputButton button);

    void ReceiveButtonPress(HXButtonType button);
}

/// <summary>The directions in which the arrow keys move the tile cursor.</summary>
public enum HXInputButton
{
    Left,
    Right,
    Up,
    Down,
}
