/*
 * Checks how ClipPlayer runs, queues, loops and layers the clips of a rig. The constructor writes
 * a small robot rig to a temporary art folder, and its listeners record the player's events in
 * heard as + for started, = for completed and - for ended. Tests advance the time by hand, then
 * compare that story or the resulting Pose.
 */
using Hexfront.Engine.Animation;
using Hexfront.Engine.Tests.Drawing;

namespace Hexfront.Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    readonly ClipPlayer player;
    readonly List<string> heard = [];

    public ClipPlayerTests()
    {
        // The robot's own Turn, 2 seconds long, has to win over the shared one of 9. The hand is
        // listed before its parent, and the shared Idle moves a tail that the robot lacks; the rig
        // has to cope with both. The folder is gone when the constructor returns, so the rig must
        // be loaded by then.
        using var folder = new ArtFolder()
            .With("animation/shared.clips.json", """
                { "Idle": { "duration": 1, "tracks": { "tail.x": [[0, 5]] } }, "Turn": { "duration": 9 } }
                """)
            .With("animation/robot.rig.json", """
                {
                  "atlas": "robots", "uses": ["shared"],
                  "parts": [{ "name": "hand", "parent": "arm", "sprite": "Open", "x": 10 },
                            { "name": "arm", "alpha": 0.5 }],
                  "clips": {
                    "Blink": { "duration": 0 },
                    "Turn": {
                      "duration": 2,
                      "tracks": { "arm.rotation": [[0, 0], [2, 180, "Linear"]], "hand.sprite": [[1, "Fist"]] }
                    }
                  }
                }
                """);
        player = new ClipPlayer(folder.Open().Rig("robot"));
        player.Started += run => heard.Add("+" + run.Clip.Name);
        player.Completed += run => heard.Add("=" + run.Clip.Name);
        player.Ended += run => heard.Add("-" + run.Clip.Name);
    }

    string Heard => string.Join(' ', heard);

    [Fact]
    public void An_extending_clip_adds_to_its_basis_and_the_always_clip_runs_on_beneath_both()
    {
        using var folder = new ArtFolder().With("animation/drone.rig.json", """
            {
              "atlas": "robots", "parts": [{ "name": "body" }],
              "clips": {
                "Climb": { "extends": "Fly", "tracks": { "body.x": [[0, 1]] } },
                "Fly": { "duration": 3, "tracks": { "body.x": [[0, 10]] } },
                "Always": { "duration": 4, "tracks": { "body.y": [[0, 0], [4, 40, "Linear"]] } }
              }
            }
            """);
        var drone = new ClipPlayer(folder.Open().Rig("drone"));

        drone.Play("Fly");
        drone.Advance(5);
        var climb = drone.Play("Climb");
        drone.Advance(1);

        var body = drone.Pose["body"].Matrix;
        // Climb takes its 3 seconds from Fly and adds its 1 to Fly's 10. Always has run for 5 + 1
        // seconds through the change of clip; 6 in a loop of 4 is 2, halfway to 40.
        Assert.Equal((3, 11, 20), (climb.Clip.Duration, body.TransX, body.TransY));
    }

    [Fact]
    public void A_part_follows_its_parent_and_the_next_clip_starts_from_rest()
    {
        player.Play("Turn", speed: 2);
        // Half a second at double speed is clip time 1: the arm has turned 90 degrees, which
        // swings the hand from (10, 0) to (0, 10), and the Fist key has just been reached.
        player.Advance(0.5f);
        var hand = player.Pose["hand"];
        Assert.Equal(("Fist", 0.5f), (hand.Sprite, hand.Alpha));
        Assert.Equal((0, 10), (MathF.Round(hand.Matrix.TransX), MathF.Round(hand.Matrix.TransY)));

        player.Play("Idle");
        Assert.Equal(("Open", 10), (player.Pose["hand"].Sprite, player.Pose["hand"].Matrix.TransX));
    }

    [Fact]
    public void One_long_frame_reports_every_clip_that_it_passes_even_one_of_no_length()
    {
        player.Play("Turn");
        player.Queue("Blink");
        var idle = player.Queue("Idle", loop: true);

        // Turn uses 2 seconds and Blink none, which leaves 2.5 for Idle. Its one-second loop
        // completes twice in that time, but Time keeps counting and does not wrap.
        player.Advance(4.5f);

        Assert.Equal("+Turn =Turn -Turn +Blink =Blink -Blink +Idle =Idle =Idle", Heard);
        Assert.Equal(2.5f, idle.Time, 0.001f);
    }

    /// <summary>
    /// Without a delay, Turn starts when the loop ends at 1, leaving 0.75 of the 1.75 seconds. A
    /// delay of 0.5 cuts the loop short; one of 1.5 runs past the first completion and leaves 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, "+Idle =Idle -Idle +Turn", 0.75f)]
    [InlineData(0.5f, "+Idle -Idle +Turn", 1.25f)]
    [InlineData(1.5f, "+Idle =Idle -Idle +Turn", 0.25f)]
    public void A_queued_clip_waits_for_its_delay_or_else_for_the_loop_to_come_round(
        float delay, string story, float time)
    {
        player.Play("Idle", loop: true);
        var turn = player.Queue("Turn", delay: delay);

        player.Advance(1.75f);

        Assert.Equal(story, Heard);
        Assert.Equal(time, turn.Time, 0.001f);
    }

    [Fact]
    public void A_listener_may_replace_the_queue()
    {
        player.Play("Blink");
        var dropped = player.Queue("Turn");
        // Play is called from inside the event, while Blink is still current. Blink must still end
        // before Idle starts, and Turn counts as over without having started. The step of 0.1 is
        // too short for Idle to complete and set this off again.
        player.Completed += _ => player.Play("Idle");

        player.Advance(0.1f);

        Assert.Equal("+Blink =Blink -Blink +Idle", Heard);
        Assert.True(dropped.IsOver);
    }

    /// <summary>
    /// Neighbouring samples a thousandth apart may differ by 0.02 at most, which leaves room for
    /// steep curves but not for a jump.
    /// </summary>
    [Fact]
    public void Every_easing_but_the_step_joins_its_two_ends_without_a_jump() =>
        Assert.All(Enum.GetValues<Ease>().Except([Ease.Step]), ease => Assert.All(
            Enumerable.Range(0, 1000),
            step => Assert.Equal(ease.At(step / 1000f), ease.At((step + 1) / 1000f), 0.02f)));
}
