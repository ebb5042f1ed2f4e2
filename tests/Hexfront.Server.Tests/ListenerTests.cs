using Hexfront.Server.Api;
using Hexfront.Server.Realtime;

namespace Hexfront.Server.Tests;

public sealed class ListenerTests
{
    [Fact]
    public void A_socket_closed_for_a_newer_one_during_its_handshake_stays_closed_once_the_handshake_ends()
    {
        var listeners = new Listeners(new ServerOptions { RealtimeSocketsPerAccount = 1 });
        var caller = new Caller("ann", "token");
        var (older, newer) = (listeners.Add(caller), listeners.Add(caller));

        // The newer handshake ends first and closes the older socket, and then the newer socket ends too.
        listeners.Admit(newer);
        listeners.Remove(newer);
        listeners.Admit(older);

        Assert.True(older.Queue.Reader.Completion.IsCompleted);
        var latest = listeners.Add(caller);
        listeners.Admit(latest);
        Assert.False(latest.Queue.Reader.Completion.IsCompleted);
    }
}
