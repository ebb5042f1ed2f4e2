namespace Hexfront.Server.Api;

/// <summary>
/// Who sends a request that needs no token: a network address, and the player whose token came with it, if any.
/// </summary>
sealed record Visitor(string Address, Caller? Caller);
