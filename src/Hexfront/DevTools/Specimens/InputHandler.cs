namespace Hexfront.DevTools.Specimens;

/// <summary>Keeps the placeholder that a field had when this was made. Offered; the game builds none.</summary>
public sealed class InputHandler(TextInput input) : Node
{
    public string Placeholder { get; } = input.Placeholder;
}
