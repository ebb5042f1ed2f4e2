using MimeKit;

namespace Hexfront.Server.Mail;

/// <summary>Sends a mail on its way.</summary>
interface IMailer
{
    Task SendAsync(MimeMessage message);
}
