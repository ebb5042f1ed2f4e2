namespace Hexfront.Engine.Input;

/// <summary>The keys that the game tells apart. Everything else arrives only as typed text.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    A,
    C,
    D,
    S,
    V,
    W,
    X,
}

/// <summary>The modifiers held with a key.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The system's shortcut key: Control, or Command on a Mac.</summary>
    Control = 2,
}
