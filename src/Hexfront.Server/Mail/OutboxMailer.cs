using MimeKit;

namespace Hexfront.Server.Mail;

/// <summary>Leaves each mail as a file in the data folder, for the server's keeper to pass on.</summary>
sealed class OutboxMailer(ServerOptions options, TimeProvider clock) : IMailer
{
    public Task SendAsync(MimeMessage message) => message.WriteToAsync(Path.Combine(
        PrivateFolder.Create(Path.Combine(options.DataDir, "outbox")), $"{clock.Now()}-{Stored.NewId()}.eml"));
}
