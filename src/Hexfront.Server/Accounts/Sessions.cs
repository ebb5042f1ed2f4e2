using Hexfront.Server.Realtime;

namespace Hexfront.Server.Accounts;

/// <summary>Issues, recognises and revokes the tokens that stand for a signed-in device.</summary>
sealed class Sessions(IDatabase database)
{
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
        var hashes = await transaction.ListAsync<string>(
            "DELETE FROM sessions WHERE account_id = @accountId RETURNING token_hash", new { accountId });
        transaction.Notices.AddRange(hashes.Select(hash => new Notice(accountId, RevokedTokenHash: hash)));
    }

    public async Task<Caller> IdentifyAsync(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        Refuse.Unless(
            header.StartsWith(Scheme, StringComparison.Ordinal), ReasonCode.UnknownIdentity, "Sign in first.");

        var hash = Tokens.Hash(header[Scheme.Length..]);
        var accountId = await database.ReadAsync(transaction =>
            transaction.FindAsync<string>("SELECT account_id FROM sessions WHERE token_hash = @hash", new { hash }));
        Refuse.Unless(accountId is not null, ReasonCode.UnknownIdentity, "The session has ended. Sign in again.");
        return new Caller(accountId, hash);
    }

    public Task EndAsync(Caller caller) => database.WriteAsync(async transaction =>
    {
        await transaction.ExecuteAsync("DELETE FROM sessions WHERE token_hash = @TokenHash", caller);
        transaction.Notices.Add(new Notice(caller.ProfileId, RevokedTokenHash: caller.TokenHash));
    });
}
