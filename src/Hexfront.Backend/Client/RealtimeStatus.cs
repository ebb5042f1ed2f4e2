namespace Hexfront.Backend.Client;

/// <summary>The state of the real-time channel's connection.</summary>
public enum RealtimeStatus
{
    Connected,
    Disconnected,
    Connecting,
    Disconnecting,
}
