/*
 * Serves the browser's side of a password reset: asking for a link, showing the form and taking
 * the new password. Each handler hands `ShowAsync` a title and a function that works through
 * `PasswordResets` and returns HTML.
 */
using System.Net;

namespace Hexfront.Server.Accounts;

/// <summary>The three pages of a password reset, which a player sees in the browser.</summary>
sealed class ResetPages(PasswordResets resets)
{
    public Task RequestAsync(HttpContext context) => ShowAsync(context, "Check your mail", async () =>
    {
        await resets.RequestAsync(ApiRoutes.PeerOf(context), $"{context.Request.Query["email"]}");
        return "<p>If that address has an account, a link to reset its password is on its way.</p>"
            + "<p>It works once, within an hour.</p>";
    });

    // Mail scanners open links, so only the form uses one up. It posts to its own address, token included.
    public Task ShowFormAsync(HttpContext context) => ShowAsync(context, "Choose a new password", async () =>
    {
        // A dead link is refused here, before the player types a password. The form's `minlength`
        // only helps in the browser; `Passwords.Hash` applies the rule.
        await resets.CheckAsync(TokenOf(context));
        return $"""
            <p>Saving it signs you out on every device.</p>
            <form method="post">
            <input name="password" type="password" minlength="{Passwords.Shortest}" autocomplete="new-password"
              aria-label="New password" placeholder="At least {Passwords.Shortest} characters" required autofocus>
            <button>SAVE</button>
            </form>
            """;
    });

    public Task SubmitFormAsync(HttpContext context) => ShowAsync(context, "Password changed", async () =>
    {
        // `ReadFormAsync` throws an `InvalidOperationException` for other content types, which
        // `ShowAsync` does not catch.
        Refuse.Unless(context.Request.HasFormContentType, ReasonCode.Malformed, "The form did not arrive.");
        await resets.CompleteAsync(TokenOf(context), $"{(await context.Request.ReadFormAsync())["password"]}");
        return "<p>Every device has been signed out. Go back to the game and sign in with your new password.</p>";
    });

    static string TokenOf(HttpContext context) => $"{context.Request.Query["token"]}";

    /// <summary>
    /// The content is complete before anything is written, so a refusal can still set the status
    /// and replace the title. Exceptions other than `BackendException` pass through to the caller.
    /// </summary>
    static async Task ShowAsync(HttpContext context, string title, Func<Task<string>> makeContent)
    {
        string content;
        try
        {
            content = await makeContent();
        }
        catch (BackendException refusal)
        {
            context.Response.StatusCode = refusal.Failure.Status;
            (title, content) = ("That did not work", $"<p>{WebUtility.HtmlEncode(refusal.Message)}</p>");
        }

        await WebPage.WriteAsync(context, title, content);
    }
}
