using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;

namespace Hexfront.Online.Service;

/// <summary>Brings the real-time channel's news of matches to the one screen that is listening.</summary>
/// <param name="requests">Whose client opens the channel.</param>
/// <param name="openMatch">Names the match that is assumed to have changed after a gap in the connection.</param>
sealed class RealtimeLink(RequestRunner requests, Func<MatchKey> openMatch)
{
    RealtimeChannel? channel;
    (Action<MatchKey> Handler, Node? Owner)? listener;

    public RealtimeStatus Status => channel?.Status ?? RealtimeStatus.Disconnected;

    public void Open() => channel ??= requests.Client.OpenRealtime(
        message => requests.Post(() => Receive(message)),
        reconnected: () => requests.Post(() => Tell(openMatch())));

    public void Close()
    {
        channel?.Dispose();
        channel = null;
    }

    public void Listen(Action<MatchKey> handler, Node? owner) => listener = (handler, owner);

    public void StopListening() => listener = null;

    void Receive(RealtimeMessage message)
    {
        if (message.IsTurnSubmitted())
        {
            Tell(new MatchKey(message.Data.Status.OwnerId, message.Data.MatchId));
        }
    }

    void Tell(MatchKey match)
    {
        if (listener is (var handler, not { IsDestroyed: true }))
        {
            handler(match);
        }
    }
}
