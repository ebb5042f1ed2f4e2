namespace Hexfront.Testing.Monkeys;

/// <summary>The game waits for something that never comes, or leaves the player no way out.</summary>
public sealed class StuckException(string message) : Exception(message);
