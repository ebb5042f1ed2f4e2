/*
 * Stores each session as a row that pairs the hash of a token with an account, and finds the
 * account again by hashing the token that a request brings. BeginAsync and EndAllAsync work inside
 * a transaction they are given, so a session starts or ends together with the rest of that work;
 * EndAsync opens its own. Both ways of ending also add a Notice with the revoked hash to the
 * transaction.
 */
using Hexfront.Server.Realtime;

namespace Hexfront.Server.Accounts;

/// <summary>Issues, recognises and revokes the tokens that stand for a signed-in device.</summary>
sealed class Sessions(IDatabase database)
{
    /// <summary>
    /// The trailing space belongs to the prefix, so that cutting off its seven characters turns
    /// "Bearer abc" into "abc".
    /// </summary>
    const string Scheme = "Bearer ";

    public static async Task<SignedIn> BeginAsync(Transaction transaction, string accountId)
    {
        var token = Tokens.New();
        await transaction.ExecuteAsync(
            "INSERT INTO sessions (token_hash, account_id) VALUES (@hash, @accountId)",
            new { hash = Tokens.Hash(token), accountId });
        return new SignedIn(accountId, token);
    }

    public static async Task EndAllAsync(Transaction transaction, string accountId)
    {
        // RETURNING hands back the hashes of the rows just deleted, one notice for each; an
        // account without sessions yields none.
        var hashes = await transaction.ListAsync<string>(
            "DELETE FROM sessions WHERE account_id = @accountId RETURNING token_hash", new { accountId });
        transaction.Notices.AddRange(hashes.Select(hash => new Notice(accountId, RevokedTokenHash: hash)));
    }

    public async Task<Caller> IdentifyAsync(HttpRequest request)
    {
        Refuse.Unless(
            request.Headers.Authorization.ToString().StartsWith(Scheme, StringComparison.Ordinal),
            ReasonCode.UnknownIdentity,
            "Sign in first.");
        return await TryIdentifyAsync(request)
            ?? throw new BackendException(ReasonCode.UnknownIdentity, "The session has ended. Sign in again.");
    }

    /// <summary>The caller whose token came with the request; null when none did, or it is no longer valid.</summary>
    public async Task<Caller?> TryIdentifyAsync(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        if (!header.StartsWith(Scheme, StringComparison.Ordinal))
        {
            return null;
        }

        var hash = Tokens.Hash(header[Scheme.Length..]);
        var accountId = await database.ReadAsync(transaction =>
            transaction.FindAsync<string>("SELECT account_id FROM sessions WHERE token_hash = @hash", new { hash }));
        return accountId is null ? null : new Caller(accountId, hash);
    }

    public Task EndAsync(Caller caller) => database.WriteAsync(async transaction =>
    {
        await transaction.ExecuteAsync("DELETE FROM sessions WHERE token_hash = @TokenHash", caller);
        transaction.Notices.Add(new Notice(caller.ProfileId, RevokedTokenHash: caller.TokenHash));
    });
}
