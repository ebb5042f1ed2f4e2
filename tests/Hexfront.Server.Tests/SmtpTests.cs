/*
 * Checks where a password reset mail goes when a mail server is set. The first test plays that
 * server itself: ReceiveAsync speaks just enough SMTP on a loopback port to collect what the
 * sender writes, while the reset page is requested. The second names a port where no mail server
 * is expected and reads the page that results.
 */
using System.Net;
using System.Net.Sockets;

namespace Hexfront.Server.Tests;

public sealed class SmtpTests
{
    [Fact]
    public async Task With_a_mail_server_set_the_link_goes_there_and_not_to_the_outbox()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Port 0 lets the system choose a free port, which is known only once the listener has
        // started.
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var server = new TestServer(new() { Settings = ["--Smtp:Host=127.0.0.1", $"--Smtp:Port={port}"] });
        var ann = await server.RegisterAsync("Ann");

        // Not awaited yet: the page request below causes the mail, so the receiver has to be
        // running beside it.
        var receiving = ReceiveAsync(listener);
        await ann.Client.DownloadAsync(ann.Client.Settings.PasswordResetPage(ann.Email).AbsoluteUri);

        var dialogue = await receiving;
        Assert.Contains($"RCPT TO:<{ann.Email}>", dialogue);
        Assert.Contains(dialogue, line => line.StartsWith($"{server.Address}reset?token=", StringComparison.Ordinal));
        Assert.Empty(server.ResetLinks);
    }

    [Fact]
    public async Task When_the_mail_server_is_away_a_page_says_so()
    {
        using var server = new TestServer(new() { Settings = ["--Smtp:Host=127.0.0.1", "--Smtp:Port=1"] });
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var ann = await server.RegisterAsync("Ann");

        using var page = await browser.GetAsync(ann.Client.Settings.PasswordResetPage(ann.Email));

        Assert.Contains("<p>The mail could not be sent.", await page.Content.ReadAsStringAsync());
    }

    /// <summary>Agrees to everything, and gives the lines that the sender wrote.</summary>
    static async Task<List<string>> ReceiveAsync(TcpListener listener)
    {
        using var sender = await listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(sender.GetStream());
        var writer = new StreamWriter(sender.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        await writer.WriteLineAsync("220 ready");

        List<string> lines = [];
        var isInMail = false;
        // QUIT or a closed connection ends the dialogue; QUIT is neither recorded nor answered.
        while (await reader.ReadLineAsync() is { } line and not "QUIT")
        {
            lines.Add(line);
            // Commands get a reply each, but the lines of a mail get none until the lone dot. So
            // DATA gives 354, the text passes in silence, and "." gives 250.
            if (!isInMail || line == ".")
            {
                isInMail = line == "DATA";
                await writer.WriteLineAsync(isInMail ? "354 go on" : "250 ok");
            }
        }

        return lines;
    }
}
