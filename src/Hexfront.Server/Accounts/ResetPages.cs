using System.Net;

namespace Hexfront.Server.Accounts;

/// <summary>The three pages of a password reset, which a player sees in the browser.</summary>
sealed class ResetPages(PasswordResets resets)
{
    public Task RequestAsync(HttpContext context) => ShowAsync(context, "Check your mail", async () =>
    {
        await resets.RequestAsync(ApiRoutes.PeerOf(context), $"{context.Request.Query["email"]}");
        return "<p>If that address has an account, a link to reset its password is on its way.</p>";
    });

    // Mail scanners open links, so only the form uses one up. It posts to its own address, token included.
    public Task ShowFormAsync(HttpContext context) => ShowAsync(context, "Choose a new password", async () =>
    {
        await resets.CheckAsync(TokenOf(context));
        return $"""
            <form method="post">
            <input name="password" type="password" minlength="{Passwords.Shortest}" autocomplete="new-password"
              aria-label="New password" placeholder="At least {Passwords.Shortest} characters" required autofocus>
            <button>SAVE</button>
            </form>
            """;
    });

    public Task SubmitFormAsync(HttpContext context) => ShowAsync(context, "Password changed", async () =>
    {
        Refuse.Unless(context.Request.HasFormContentType, ReasonCode.Malformed, "The form did not arrive.");
        await resets.CompleteAsync(TokenOf(context), $"{(await context.Request.ReadFormAsync())["password"]}");
        return "<p>Every device has been signed out. Go back to the game and sign in with your new password.</p>";
    });

    static string TokenOf(HttpContext context) => $"{context.Request.Query["token"]}";

    static async Task ShowAsync(HttpContext context, string title, Func<Task<string>> makeContent)
    {
        var response = context.Response;
        string content;
        try
        {
            content = await makeContent();
        }
        catch (BackendException refusal)
        {
            response.StatusCode = refusal.Failure.Status;
            (title, content) = ("That did not work", $"<p>{WebUtility.HtmlEncode(refusal.Message)}</p>");
        }

        response.ContentType = "text/html; charset=utf-8";
        response.Headers.CacheControl = "no-store";
        response.Headers["Referrer-Policy"] = "no-referrer";
        response.Headers.ContentSecurityPolicy =
            "default-src 'none'; style-src 'unsafe-inline'; frame-ancestors 'none'";
        await response.WriteAsync(Page(title, content));
    }

    static string Page(string title, string content) => $$"""
        <!doctype html>
        <html lang="en">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{{title}} - Hexfront</title>
        <style>
        body { margin: 0; min-height: 100vh; display: grid; place-items: center; background: #23204a;
          font: 18px/1.5 system-ui, sans-serif }
        main { max-width: 22em; margin: 1em; padding: 1.5em 2em; border-radius: 1em; background: #fff; color: #23204a }
        header { color: #773bb0; font-weight: 800; letter-spacing: .15em }
        h1 { margin: 0 0 .6em; font-size: 1.5em }
        input, button { box-sizing: border-box; width: 100%; margin: .3em 0; padding: .6em; border-radius: .5em;
          border: 2px solid #773bb0; font: inherit }
        button { background: #773bb0; color: #fff; font-weight: 800; cursor: pointer }
        </style>
        <main><header>HEXFRONT</header><h1>{{title}}</h1>{{content}}</main>
        </html>
        """;
}
