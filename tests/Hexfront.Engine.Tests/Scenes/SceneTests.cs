/*
 * Checks that a scene change waits for the next frame, and that the fader makes its change while
 * the screen is covered. The constructor registers two empty scenes and steps once, because
 * Load("A") takes effect only then; the tests start from a running scene A.
 */
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;
using SkiaSharp;

namespace Hexfront.Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    readonly HeadlessHost host = new();

    public SceneTests()
    {
        host.Scenes.Register("A", () => new Scene());
        host.Scenes.Register("B", () => new Scene());
        host.Scenes.Load("A");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Loading_replaces_the_scene_in_the_next_frame_and_keeps_the_persistent_nodes()
    {
        var kept = host.Persistent.Add(new Node());
        var lost = host.Services.Provide(host.Scenes.Current!.Add(new Node()));

        host.Scenes.Load("B");
        Assert.True(lost.IsLive);
        host.Step();

        Assert.Equal(("B", true, true), (host.Scenes.CurrentName, kept.IsLive, lost.IsDestroyed));
        // The node was provided as a service, so its destruction must also withdraw it from the
        // services.
        Assert.Null(host.Services.Find<Node>());
        Assert.Throws<ArgumentException>(() => host.Scenes.Load("Nowhere"));
    }

    [Fact]
    public void The_fader_loads_behind_an_opaque_screen_and_ignores_requests_until_it_has_cleared()
    {
        host.Fader.Fade("B", SKColors.Black, speed: 2);
        // At speed 2 opacity rises by 0.5 in a quarter of a second, so the second step reaches 1
        // and swaps the scene. The third falls in the clearing phase, where a new request is
        // logged and dropped.
        host.Step(0.25f);
        Assert.Equal(("A", 0.5f), (host.Scenes.CurrentName, host.Fader.Opacity));
        host.Step(0.25f);
        Assert.Equal(("B", 1f), (host.Scenes.CurrentName, host.Fader.Opacity));

        host.Step(0.25f);
        host.Fader.Fade("A", SKColors.Black, speed: 2);
        host.Advance(2);

        Assert.Equal(("B", false), (host.Scenes.CurrentName, host.Fader.IsFading));
        Assert.Contains("Already Fading", host.Log.Lines);
    }
}
