using Hexfront.Model.Events;
using Hexfront.Model.Json;

namespace Hexfront.Battle.Keeping;

/// <summary>An online match as its viewer last saw it, and as it is now. Replaying moves the first on.</summary>
sealed record WaitingReplay(HXGame Past, HXGame Live)
{
    public bool IsCaughtUp => Past.LastEventId == Live.LastEventId;

    /// <summary>Copies, because executing an event rewrites it, and the live record must stay as it is.</summary>
    public List<HXGameEvent> MissedEvents() =>
        [.. HXGame.FromJson(Live.ToJson()).GameEvents.Where(recorded => recorded.Id > Past.LastEventId)];
}
