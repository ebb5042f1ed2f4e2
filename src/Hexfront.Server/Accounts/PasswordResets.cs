/*
 * Runs a password reset in three steps: `RequestAsync` stores the hash of a new token and mails
 * the token itself, `CheckAsync` tests a link without using it up, and `CompleteAsync` changes the
 * password and deletes the stored row. The steps share the `password_resets` table, and the last
 * two find their login through `LoginOfAsync`.
 */
using Hexfront.Server.Mail;
using MimeKit;

namespace Hexfront.Server.Accounts;

/// <summary>
/// Lets whoever can read an address's mail set its password, through a link that works once and expires.
/// </summary>
sealed partial class PasswordResets(
    IDatabase database,
    Passwords passwords,
    Throttle throttle,
    IMailer mailer,
    PublicAddress address,
    ServerOptions options,
    TimeProvider clock,
    ILogger<PasswordResets> log)
{
    public const string LinkPath = "reset";
    /// <summary>
    /// The mail below and the page in `ResetPages` both promise an hour in words, so they have to
    /// change with this value.
    /// </summary>
    static readonly TimeSpan LinkLifetime = TimeSpan.FromHours(1);

    /// <summary>Mails a link if the address has an account, without saying whether it has.</summary>
    public async Task RequestAsync(string peer, string typedEmail)
    {
        // An address that `Normalize` rejects raises no error here; it is counted and looked up
        // like the others.
        var email = Logins.Normalize(typedEmail) ?? "";
        throttle.CountReset(peer, email);

        var token = Tokens.New();
        var issued = await database.WriteAsync(async transaction =>
        {
            await transaction.ExecuteAsync(
                "DELETE FROM password_resets WHERE created_at <= @expired", new { expired = clock.Ago(LinkLifetime) });
            // Selecting from `logins` inserts nothing for an address without an account. `issued`
            // is the count of this statement alone, not of the expired rows deleted above.
            return await transaction.ExecuteAsync(
                "INSERT INTO password_resets SELECT @hash, email, @now FROM logins WHERE email = @email",
                new { hash = Tokens.Hash(token), now = clock.Now(), email });
        });
        if (issued > 0)
        {
            // Sent after the transaction has ended, so the link is already stored when it arrives
            // and no transaction waits for the mail server.
            await MailAsync(email, token);
        }
    }

    /// <summary>Refuses a link that is unknown, used or expired.</summary>
    public Task CheckAsync(string token) => database.ReadAsync(transaction => LoginOfAsync(transaction, token));

    /// <summary>Sets the password, and shuts out whoever had the account before.</summary>
    public async Task CompleteAsync(string token, string password)
    {
        // Turns a dead link away before the slow hashing, which stays outside the transaction.
        await CheckAsync(token);
        var hash = passwords.Hash(password);
        await database.WriteAsync(async transaction =>
        {
            // Looked up again because the link may have been used or have expired during the
            // hashing. `since` is when this login was added: with address A added at 100 and B at
            // 200, a reset through A removes B, while one through B leaves A.
            var (email, accountId, since) = await LoginOfAsync(transaction, token);

            // An address attached later may be an intruder's way back in.
            await transaction.ExecuteAsync(
                """
                UPDATE logins SET password_hash = @hash WHERE email = @email;
                DELETE FROM password_resets WHERE email = @email;
                DELETE FROM logins WHERE account_id = @accountId AND created_at >= @since AND email <> @email
                """,
                new { hash, email, accountId, since });
            // In the same transaction as the new password, so neither takes effect without the
            // other.
            await Sessions.EndAllAsync(transaction, accountId);
        });
    }

    /// <summary>
    /// The age test mirrors the purge in `RequestAsync`: a row exactly an hour old is expired in
    /// both.
    /// </summary>
    async Task<(string Email, string AccountId, long Since)> LoginOfAsync(Transaction transaction, string token) =>
        await transaction.FindAsync<(string, string, long)?>(
            """
            SELECT email, account_id, logins.created_at FROM password_resets JOIN logins USING (email)
            WHERE token_hash = @hash AND password_resets.created_at > @expired
            """,
            new { hash = Tokens.Hash(token), expired = clock.Ago(LinkLifetime) })
        ?? throw new BackendException(
            ReasonCode.NotFound, "This link has been used or has expired. Ask for a new one in the game.");

    async Task MailAsync(string email, string token)
    {
        try
        {
            using var mail = Compose(email, token);
            await mailer.SendAsync(mail);
        }
        catch (Exception e)
        {
            // The cause goes to the log, and the caller gets a general message.
            LogUnsent(e);
            throw new BackendException(ReasonCode.ServerFault, "The mail could not be sent. Try again later.");
        }
    }

    [LoggerMessage(LogLevel.Error, "A reset link could not be mailed.")]
    partial void LogUnsent(Exception error);

    MimeMessage Compose(string email, string token) => new()
    {
        From = { new MailboxAddress("Hexfront", options.Smtp.From) },
        To = { new MailboxAddress(null, email) },
        Subject = "Reset your Hexfront password",
        Body = new TextPart
        {
            Text = $"""
                Open this link within an hour to choose a new password:

                {address.Of($"{LinkPath}?token={token}")}

                If you did not ask for it, ignore this mail. Your password stays as it is.
                """,
        },
    };
}
