/*
 * Drives routines on a HeadlessHost frame by frame to check when they resume, stop and fail. A
 * test starts a routine or a delayed action on a node, moves time on with Step or Advance, then
 * looks at what was logged. xUnit makes a new instance for each test, so the frame count starts at
 * 0.
 */
using Hexfront.Engine.Animation;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;

namespace Hexfront.Engine.Tests.Scenes;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_kind_of_wait_resumes_in_the_frame_that_it_should()
    {
        var frames = new List<long>();

        IEnumerable<Wait> Steps()
        {
            // The array is built on the first pull, in frame 0, so the tween's second runs from
            // there and ends in frame 60, although it is awaited only from frame 33. Wait.Seconds
            // counts from its own yield: 1 + 30 = 31.
            Wait[] waits =
            [
                Wait.NextFrame,
                Wait.Until(() => true),
                Wait.Seconds(0.5f),
                Wait.For([Wait.NextFrame, Wait.NextFrame]),
                host.Root.Tween().Delay(1),
            ];
            foreach (var wait in waits)
            {
                frames.Add(host.FrameCount);
                yield return wait;
            }
            frames.Add(host.FrameCount);
        }

        host.Root.Run(Steps());
        host.Advance(2);

        Assert.Equal([0, 1, 1, 31, 33, 60], frames);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void A_run_of_short_waits_lasts_as_long_at_any_frame_rate(int rate)
    {
        // 100 waits of 0.02 s make 2 s. At 60 frames a second, rounding each wait up to two whole
        // frames would take 3.3 s, so the time left over must carry into the next wait.
        var routine = host.Root.Run(Enumerable.Repeat(Wait.Seconds(0.02f), 100));
        while (routine.IsRunning)
        {
            host.Step(1f / rate);
        }

        Assert.Equal(2, host.Time, tolerance: 1.0 / rate);
    }

    [Fact]
    public void A_routine_that_throws_fails_one_frame_and_spares_the_others()
    {
        var ran = false;
        host.Root.After(0, () => throw new InvalidOperationException());
        host.Root.After(0, () => ran = true);

        Assert.Throws<InvalidOperationException>(() => host.Step());
        host.Step();

        Assert.True(ran);
    }

    [Fact]
    public void A_routine_that_destroys_its_owner_stops_at_its_next_wait_and_cleans_up()
    {
        var owner = host.Persistent.Add(new Node());
        var log = new List<string>();

        IEnumerable<Wait> Steps()
        {
            try
            {
                yield return Wait.NextFrame;
                owner.Destroy();
                // This condition already holds and would resume in the same frame, so only the
                // owner's end can keep "went on" out of the log.
                yield return Wait.Until(() => true);
                log.Add("went on");
            }
            finally
            {
                log.Add("cleaned up");
            }
        }

        owner.Run(Steps());
        host.Advance(0.1f);

        Assert.Equal(["cleaned up"], log);
    }
}
