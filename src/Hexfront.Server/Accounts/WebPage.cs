namespace Hexfront.Server.Accounts;

/// <summary>Shows a card in the browser that looks like those of the game, with its logo and its type.</summary>
static class WebPage
{
    public const string FontPath = "files/fonts/";

    static readonly string[] Fonts = ["LilitaOne-Regular.ttf", "Nunito-SemiBold.ttf"];
    static readonly string Template = Embedded("WebPage.html").Replace("{logo}", Embedded("logo.svg"));

    /// <summary>The title and the content are HTML. A page whose status is an error gets a red heading.</summary>
    public static Task WriteAsync(HttpContext context, string title, string content)
    {
        var response = context.Response;
        response.ContentType = "text/html; charset=utf-8";
        response.Headers.CacheControl = "no-store";
        response.Headers["Referrer-Policy"] = "no-referrer";
        response.Headers.ContentSecurityPolicy =
            "default-src 'none'; style-src 'unsafe-inline'; font-src 'self'; frame-ancestors 'none'";

        // A relative address holds under whichever name or path the server was reached.
        var root = string.Concat(Enumerable.Repeat("../", context.Request.Path.Value.AsSpan().Count('/') - 1));
        return response.WriteAsync(Template
            .Replace("{fonts}", root + FontPath)
            .Replace("{outcome}", response.StatusCode == StatusCodes.Status200OK ? "done" : "refused")
            .Replace("{title}", title)
            .Replace("{content}", content));
    }

    public static IResult DownloadFont(string name) => Fonts.Contains(name)
        ? Results.File(Path.Combine(AppContext.BaseDirectory, "fonts", name), "font/ttf")
        : throw Refuse.NotFound("font");

    static string Embedded(string name)
    {
        using var reader = new StreamReader(typeof(WebPage).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
