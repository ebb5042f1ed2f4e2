/*
 * Checks the timing of tweens on a node in a headless host. Tweens move when the host does: Step
 * runs one frame of the given length, while Advance runs many frames. The node belongs to the
 * host, which is disposed after each test.
 */
using Hexfront.Engine.Animation;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;

namespace Hexfront.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly WorldNode node;

    public TweenTests() => node = host.Persistent.Add(new WorldNode());

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.5f, 5, 0.75f, 0)]
    [InlineData(1.5f, 10, 0.25f, 0)]
    [InlineData(3.5f, 20, 0, 1)]   // the second turn starts from where the first ended
    [InlineData(9, 30, 0, 1)]
    public void Steps_follow_or_join_one_another_however_long_the_frame(float time, float angle, float alpha, int calls)
    {
        var called = 0;
        // The turn runs from 0 to 1 and the fade from 0 to 2. The delay waits for the longer of
        // the two, so the call comes at 3 and the second turn ends at 4.
        node.Tween()
            .Rotate(node, 10, 1, Ease.Linear).Join().Fade(node, 0, 2, Ease.Linear)
            .Delay(1).Call(() => called++)
            .Rotate(node, 30, 1, Ease.Linear);

        host.Step(time);

        Assert.Equal((angle, alpha, calls), (node.Rotation, node.Alpha, called));
    }

    [Fact]
    public void Each_lap_restarts_from_the_start_values()
    {
        var laps = 0;
        // A lap lasts 2 seconds. At 2.5 the second lap is in its delay with the rotation back at
        // 0, at 3.5 it is half turned, and the third ends at 6.
        var tween = node.Tween().Delay(1).Rotate(node, 10, 1, Ease.Linear).Call(() => laps++).Loop(3);

        host.Step(2.5f);
        Assert.Equal((0f, 1), (node.Rotation, laps));
        host.Step(1);
        Assert.Equal(5, node.Rotation);
        host.Step(60);
        Assert.Equal((10f, 3, false), (node.Rotation, laps, tween.IsRunning));
    }

    [Fact]
    public void An_endless_loop_of_no_length_runs_once_a_frame()
    {
        var laps = 0;
        node.Tween().Call(() => laps++).Loop();
        // One second is 60 frames. A lap takes no time, so without a limit of one per frame the
        // first frame would never end.
        host.Advance(1);
        Assert.Equal(60, laps);
    }

    [Fact]
    public void Stopping_drops_the_rest_even_of_the_same_frame_and_completing_jumps_to_the_end()
    {
        var stopped = node.Tween();
        // The turn has no length and would be due in the same frame as the call that stops it.
        stopped.Call(stopped.Stop).Rotate(node, 90, 0);
        host.Step();
        node.Tween().Delay(5).Fade(node, 0, 5).Complete();

        Assert.Equal((0f, 0f), (node.Rotation, node.Alpha));
    }
}
