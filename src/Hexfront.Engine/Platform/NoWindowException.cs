namespace Hexfront.Engine.Platform;

/// <summary>This system cannot give the game a window. The message is one sentence, meant for the player.</summary>
public sealed class NoWindowException(string message) : Exception(message);
