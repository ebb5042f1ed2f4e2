/*
 * Wraps ASP.NET Core Identity's `PasswordHasher`, with the iteration count from the server
 * options; the length rule is applied when hashing, not when matching.
 */
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Hexfront.Server.Accounts;

/// <summary>Checks, hashes and verifies passwords.</summary>
sealed class Passwords(ServerOptions options)
{
    public const int Shortest = 8;

    readonly PasswordHasher<Passwords> hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = options.PasswordIterations }));

    public string Hash(string password)
    {
        Refuse.Unless(
            password.Length >= Shortest, ReasonCode.InvalidPassword, $"A password has at least {Shortest} characters.");
        return hasher.HashPassword(this, password);
    }

    /// <summary>
    /// `SuccessRehashNeeded` passes as well, so hashes stored under a lower iteration count still
    /// match.
    /// </summary>
    public bool Matches(string hash, string password) =>
        hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed;
}
