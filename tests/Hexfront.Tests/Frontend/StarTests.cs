/*
 * Runs stars in a headless game and reads them back after stretches of game time. One test takes a
 * single star through its cycle of states; the other two build a whole background, to see which
 * stars light up and how far its layers shift with the camera. Waits add up within a test, so
 * their order matters.
 */
using System.Numerics;
using Hexfront.Engine.Drawing;
using Hexfront.Frontend;
using Hexfront.Testing;
using SkiaSharp;

namespace Hexfront.Tests.Frontend;

public sealed class StarTests
{
    [Fact]
    public void A_star_pulses_and_twinkles_in_turn_and_ends_each_twinkle_upright()
    {
        using var game = HeadlessGame.Showing(() => new Star(SKColors.White));
        var star = game.Find<Star>();

        Assert.Equal(StarState.Idle, After(11.8f).State);
        Assert.Equal(StarState.Twinkle, After(0.4f).State);
        // By now 11.8 + 0.4 + 10.8 = 23 seconds have passed. Tuples are evaluated from left to
        // right, so the rotation is read after the wait.
        Assert.Equal((StarState.Twinkle, 180), (After(10.8f).State, star.Rotation));
        Assert.Equal((StarState.Idle, 0), (After(0.4f).State, star.Rotation));

        Star After(float seconds) => game.Wait(seconds).Find<Star>();
    }

    [Fact]
    public void A_wave_lights_every_second_or_every_third_star()
    {
        using var game = HeadlessGame.Showing(() => new StarBackground());
        var stars = game.Find<StarBackground>().Stars;
        var resting = stars[^1].Scale;

        SortedSet<int> lit = [];
        for (var second = 0; second < 13; second++)
        {
            game.Wait(1);
            lit.UnionWith(Enumerable.Range(0, stars.Count).Where(i => stars[i].Scale != resting));
        }

        // The lowest lit index has to be 0, so the second lowest is the step: 0, 3, 6 gives 3.
        var every = lit.ElementAt(1);
        Assert.InRange(every, 2, 3);
        Assert.Equal(Enumerable.Range(0, stars.Count).Where(i => i % every == 0), lit);
    }

    [Fact]
    public void Each_further_layer_follows_the_camera_more()
    {
        using var game = HeadlessGame.Showing(() => new StarBackground(new Camera { Position = new Vector2(10, -20) }));

        // The layers move by 0.15, 0.3 and 0.45 of the camera's position, as in 10 * 0.15 = 1.5
        // and -20 * 0.15 = -3. Rounding hides the error of float arithmetic.
        Assert.Equal(
            [(1.5, -3), (3, -6), (4.5, -9)],
            game.Find<StarBackground>().BackgroundLayers
                .Select(layer => (Math.Round(layer.Position.X, 3), Math.Round(layer.Position.Y, 3))));
    }
}
