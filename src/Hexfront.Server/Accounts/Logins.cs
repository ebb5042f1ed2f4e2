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

    public async Task<SignedIn> SignInAsync(string peer, EmailSignIn request)
    {
        var email =
            request.CreateAccount ? Checked(request.Email) : Normalize(request.Email) ?? throw WrongCredentials();
        throttle.CountSignIn(peer, email);

        // Hashing is slow by design, so it stays outside the transactions.
        if (await database.ReadAsync(transaction => FindAsync(transaction, email)) is not { } login)
        {
            return request.CreateAccount
                ? await RegisterAsync(email, passwords.Hash(request.Password))
                : throw WrongCredentials();
        }

        if (!passwords.Matches(login.PasswordHash, request.Password))
        {
            throw request.CreateAccount ? EmailTaken() : WrongCredentials();
        }

        // The password may have been reset meanwhile, and the old one must not outlive that by a session.
        return await database.WriteAsync(async transaction => await FindAsync(transaction, email) == login
            ? await Sessions.BeginAsync(transaction, login.AccountId)
            : throw WrongCredentials());
    }

    public Task AttachAsync(Caller caller, EmailIdentity identity)
    {
        var email = Checked(identity.Email);
        throttle.CountSignIn(caller.ProfileId, email);
        var hash = passwords.Hash(identity.Password);
        return database.WriteAsync(transaction => AddAsync(transaction, caller.ProfileId, email, hash));
    }

    static string Checked(string email) =>
        Normalize(email) ?? throw new BackendException(ReasonCode.InvalidEmail, "That is not an e-mail address.");

    static BackendException WrongCredentials() => new(ReasonCode.WrongCredentials, "Wrong address or password.");

    static BackendException EmailTaken() => new(ReasonCode.EmailTaken, "That address already has an account.");

    static Task<(string AccountId, string PasswordHash)?> FindAsync(Transaction transaction, string email) =>
        transaction.FindAsync<(string, string)?>(
            "SELECT account_id, password_hash FROM logins WHERE email = @email", new { email });

    Task<SignedIn> RegisterAsync(string email, string passwordHash) => database.WriteAsync(async transaction =>
    {
        var accountId = await Profiles.CreateAsync(transaction, clock.Now());
        await AddAsync(transaction, accountId, email, passwordHash);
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
