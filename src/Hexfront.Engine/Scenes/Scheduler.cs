/*
 * Keeps activities in start order and steps them in two passes, Advance and then React, before
 * releasing those that ended. Stopping only sets a flag, so an ended activity stays listed until
 * ReleaseEnded takes it out.
 */
namespace Hexfront.Engine.Scenes;

/// <summary>Advances a host's routines and tweens in the order in which they were started.</summary>
sealed class Scheduler
{
    readonly List<Activity> activities = [];
    readonly Queue<Activity> ended = [];

    public void Add(Activity activity) => activities.Add(activity);

    public void StopAll(Node owner)
    {
        foreach (var activity in activities)
        {
            if (activity.Owner == owner)
            {
                activity.Stop();
            }
        }
    }

    public void Advance(float deltaTime, long frame)
    {
        RunEach(deltaTime, frame, static (activity, seconds) => activity.Advance(seconds));
        RunEach(deltaTime, frame, static (activity, _) => activity.React());
        ReleaseEnded();
    }

    void RunEach(float deltaTime, long frame, Action<Activity, float> step)
    {
        // Indexed, because a step may start activities, and Add would then break a foreach over
        // this list.
        for (var i = 0; i < activities.Count; i++)
        {
            // This frame's time passed before an activity of this frame began.
            if (activities[i] is not { IsRunning: true } activity || activity.StartFrame == frame)
            {
                continue;
            }

            try
            {
                step(activity, deltaTime);
            }
            catch
            {
                // Left running, it would fail again in every frame.
                activity.Stop();
                throw;
            }
        }
    }

    void ReleaseEnded()
    {
        // Closes gaps in place: if B ended in [A, B, C], the list becomes [A, C, C] with kept at
        // 2, and the tail is cut.
        var kept = 0;
        for (var i = 0; i < activities.Count; i++)
        {
            if (activities[i].IsRunning)
            {
                activities[kept++] = activities[i];
            }
            else
            {
                ended.Enqueue(activities[i]);
            }
        }
        activities.RemoveRange(kept, activities.Count - kept);
        // Release can run an iterator's finally blocks, which may add activities, so the list is
        // compacted first. If one throws, the rest stay queued for the next call.
        while (ended.TryDequeue(out var activity))
        {
            activity.Release();
        }
    }
}
