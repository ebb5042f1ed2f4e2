/*
 * Opens a connection for each message, chooses its encryption from the port and host, logs in if a
 * user is set, then sends and hangs up.
 */
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Hexfront.Server.Mail;

/// <summary>Sends mail through an SMTP server, over TLS unless that server is on this machine.</summary>
sealed class SmtpMailer(ServerOptions options) : IMailer
{
    const int ImplicitTlsPort = 465;

    public async Task SendAsync(MimeMessage message)
    {
        var smtp = options.Smtp;
        // The port is tested first, so a local server on 465 still gets TLS; StartTls fails when a
        // server lacks it.
        var security = smtp.Port == ImplicitTlsPort ? SecureSocketOptions.SslOnConnect
            : new UriBuilder("smtp", smtp.Host).Uri.IsLoopback ? SecureSocketOptions.None
            : SecureSocketOptions.StartTls;

        using var client = new SmtpClient();
        await client.ConnectAsync(smtp.Host!, smtp.Port, security);
        if (!string.IsNullOrEmpty(smtp.User))
        {
            await client.AuthenticateAsync(smtp.User, smtp.Password ?? "");
        }

        await client.SendAsync(message);
        await client.DisconnectAsync(quit: true);
    }
}
