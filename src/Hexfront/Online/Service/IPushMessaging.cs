namespace Hexfront.Online.Service;

/// <summary>A platform's push service. Desktops have none; a host that has one provides it as a service.</summary>
public interface IPushMessaging
{
    /// <summary>Raised on the main loop with the device's new token.</summary>
    Signal<string> TokenReceived { get; }

    /// <summary>Raised on the main loop with the sender of a message.</summary>
    Signal<string> MessageReceived { get; }

    /// <summary>Checks what the service needs of the platform, and mends what it can.</summary>
    /// <returns>What is still wrong; null when the service is available.</returns>
    Task<string?> CheckDependenciesAsync();
}
