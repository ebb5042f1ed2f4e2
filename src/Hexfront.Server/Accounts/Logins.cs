using System.Net.Mail;

namespace Hexfront.Server.Accounts;

/// <summary>The e-mail addresses and passwords that open accounts.</summary>
sealed class Logins(IDatabase database, Passwords passwords, Throttle throttle, TimeProvider clock)
{
    const int LongestEmail = 254;

    /// <summary>The form in which an address is kept, or null when it is not a bare address.</summary>
    public static string? Normalize(string email) =>
        email.Trim().ToLowerInvariant() is { Length: <= LongestEmail } bare && !bare.Any(char.IsControl)
        && MailAddress.TryCreate(bare, out var parsed) && parsed.Address == bare
            ? bare
            : null;

    /// <summary>
    /// Every attempt counts against the address that it comes from. One on an account counts against the account
    /// too, unless it comes from where the account last signed in, or from a device that holds one of its sessions.
    /// </summary>
    public async Task<SignedIn> SignInAsync(Visitor visitor, EmailSignIn request)
    {
        var email =
            request.CreateAccount ? Checked(request.Email) : Normalize(request.Email) ?? throw WrongCredentials();
        throttle.CountSignInFrom(visitor.Address);

        // Hashing is slow by design, so it stays outside the transactions.
        var login = await database.ReadAsync(transaction => FindAsync(transaction, email));
        if (login is not { } known
            || (known.LastAddress != visitor.Address && visitor.Caller?.ProfileId != known.AccountId))
        {
            throttle.CountSignInTo(login?.AccountId ?? email);
        }

        if (login is null)
        {
            return request.CreateAccount
                ? await RegisterAsync(email, passwords.Hash(request.Password), visitor.Address)
                : throw WrongCredentials();
        }

        if (!passwords.Matches(login.Value.PasswordHash, request.Password))
        {
            throw request.CreateAccount ? EmailTaken() : WrongCredentials();
        }

        // The password may have been reset meanwhile, and the old one must not outlive that by a session. This stays
        // serializable: a reset changes the login and ends the sessions, while this reads the one and adds to the other.
        return await database.WriteAsync(async transaction =>
        {
            Refuse.Unless(
                await FindAsync(transaction, email) is { } now && now.PasswordHash == login.Value.PasswordHash,
                ReasonCode.WrongCredentials,
                "Wrong address or password.");
            await KeepAddressAsync(transaction, login.Value.AccountId, visitor.Address);
            return await Sessions.BeginAsync(transaction, login.Value.AccountId);
        });
    }

    public Task AttachAsync(Caller caller, EmailIdentity identity)
    {
        var email = Checked(identity.Email);
        throttle.CountSignInFrom(caller.ProfileId);
        throttle.CountSignInTo(email);
        var hash = passwords.Hash(identity.Password);
        return database.WriteAsync(transaction => AddAsync(transaction, caller.ProfileId, email, hash));
    }

    static string Checked(string email) =>
        Normalize(email) ?? throw new BackendException(ReasonCode.InvalidEmail, "That is not an e-mail address.");

    static BackendException WrongCredentials() => new(ReasonCode.WrongCredentials, "Wrong address or password.");

    static BackendException EmailTaken() => new(ReasonCode.EmailTaken, "That address already has an account.");

    static Task<(string AccountId, string PasswordHash, string? LastAddress)?> FindAsync(
        Transaction transaction, string email) =>
        transaction.FindAsync<(string, string, string?)?>(
            """
            SELECT account_id, password_hash, last_address FROM logins JOIN accounts ON accounts.id = account_id
            WHERE email = @email
            """,
            new { email });

    static Task<int> KeepAddressAsync(Transaction transaction, string accountId, string address) =>
        transaction.ExecuteAsync(
            "UPDATE accounts SET last_address = @address WHERE id = @accountId", new { address, accountId });

    Task<SignedIn> RegisterAsync(string email, string passwordHash, string address) =>
        database.WriteKeyedAsync(async transaction =>
        {
            var accountId = await Profiles.CreateAsync(transaction, clock.Now());
            await AddAsync(transaction, accountId, email, passwordHash);
            await KeepAddressAsync(transaction, accountId, address);
            return await Sessions.BeginAsync(transaction, accountId);
        });

    async Task AddAsync(Transaction transaction, string accountId, string email, string passwordHash)
    {
        var added = await transaction.ExecuteAsync(
            "INSERT INTO logins VALUES (@email, @accountId, @passwordHash, @now) ON CONFLICT DO NOTHING",
            new { email, accountId, passwordHash, now = clock.Now() });
        if (added == 0)
        {
            throw EmailTaken();
        }
    }
}
