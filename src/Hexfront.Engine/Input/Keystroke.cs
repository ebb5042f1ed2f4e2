namespace Hexfront.Engine.Input;

/// <summary>What a text field acts on: a key that went down or repeats, or, with no key, typed text.</summary>
public readonly record struct Keystroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None, string? Text = null);
