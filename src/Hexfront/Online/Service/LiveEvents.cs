using Hexfront.Backend.Contract;
using Hexfront.Model.Events;
using Hexfront.Model.Json;

namespace Hexfront.Online.Service;

/// <summary>The events since this seat last loaded or submitted the match, some of which it may know already.</summary>
public sealed record LiveEvents(ulong Version, string CurrentPlayer, IReadOnlyList<HXGameEvent> Events)
{
    public static LiveEvents Read(MatchEvents reply) => new(
        reply.Version,
        reply.CurrentPlayer,
        JsonMembers.Parse(
            $$"""{"events":{{reply.GameEvents}}}""", json => HXGame.GetGameEventsFromJSON(json, "events")));
}
