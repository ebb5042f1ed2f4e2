namespace Hexfront.App;

/// <summary>A scene with a map that the player points at, and whose main camera the keys W, A, S and D pan.</summary>
public interface ITouchReceiver
{
    void ReceiveTouchInput(HXTouch touch);
}
