namespace Hexfront.Server.Mail;

/// <summary>The mail server that sends reset links. Without a host they go to the outbox folder.</summary>
public sealed class SmtpOptions
{
    public string? Host { get; set; }

    public int Port { get; set; } = 587;

    public string? User { get; set; }

    public string? Password { get; set; }

    public string From { get; set; } = "hexfront@localhost";
}
