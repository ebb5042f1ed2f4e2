using System.Text.Json;
using System.Threading.Channels;

namespace Hexfront.Server.Realtime;

/// <summary>The players who are listening to this process, each socket with its queue of messages.</summary>
sealed class Listeners(ServerOptions options)
{
    const int MaxQueued = 256;

    readonly Dictionary<string, List<Listener>> byProfile = [];
    readonly Lock gate = new();

    public Listener Add(Caller caller)
    {
        var listener = new Listener(caller, Channel.CreateBounded<byte[]>(MaxQueued));
        lock (gate)
        {
            byProfile.TryAdd(caller.ProfileId, []);
            byProfile[caller.ProfileId].Add(listener);
        }

        return listener;
    }

    /// <summary>
    /// Makes room for a socket that has connected: the player's oldest ones beyond the limit are closed. A device that
    /// reconnects is the newest, while a socket that it left behind may not have been seen to end yet.
    /// </summary>
    public void Admit(Listener listener)
    {
        lock (gate)
        {
            // A newer socket of the player's may have closed this one while its handshake was still under way, and
            // even have ended since, taking the player's list with it.
            if (!byProfile.TryGetValue(listener.Caller.ProfileId, out var own) || !own.Contains(listener))
            {
                return;
            }

            var surplus = own.Count - options.RealtimeSocketsPerAccount;
            foreach (var oldest in own.Where(other => other != listener).Take(surplus).ToList())
            {
                oldest.Drop();
                own.Remove(oldest);
            }
        }
    }

    public void Remove(Listener listener)
    {
        lock (gate)
        {
            if (byProfile.TryGetValue(listener.Caller.ProfileId, out var own)
                && own.Remove(listener) && own.Count == 0)
            {
                byProfile.Remove(listener.Caller.ProfileId);
            }
        }
    }

    public void Deliver(Notice notice)
    {
        var message = notice.Changed is { } match
            ? JsonSerializer.SerializeToUtf8Bytes(RealtimeMessage.TurnSubmitted(match), Wire.Json)
            : null;
        lock (gate)
        {
            foreach (var listener in byProfile.GetValueOrDefault(notice.ProfileId) ?? [])
            {
                // One that has fallen this far behind is dropped, and catches up when it reconnects.
                var isBehind = message is not null && !listener.Queue.Writer.TryWrite(message);
                if (isBehind || listener.Caller.TokenHash == notice.RevokedTokenHash)
                {
                    listener.Drop();
                }
            }
        }
    }

    public void DropAll()
    {
        lock (gate)
        {
            foreach (var listener in byProfile.Values.SelectMany(own => own))
            {
                listener.Drop();
            }
        }
    }

    /// <summary>One socket's session and unsent messages.</summary>
    public sealed record Listener(Caller Caller, Channel<byte[]> Queue)
    {
        public void Drop() => Queue.Writer.TryComplete();
    }
}
