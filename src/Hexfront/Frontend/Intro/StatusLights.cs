/*
 * Builds four rows of lamps, each a socket, tinted glass and a light whose opacity is all that
 * changes later. The green and blue lights run on looping tweens of their own. The red ones have
 * no tween: the scene passes in the cartridge's distance on each update. The orange ones light
 * once, when the board powers up.
 */
using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Intro;

/// <summary>The board's lamps: green and blue idle, red count the cartridge in, orange show the boot.</summary>
public sealed class StatusLights : Widget
{
    /// <summary>The distances within which each red lamp is lit.</summary>
    static readonly float[] RedRanges = [350, 550, 850];

    readonly Image[] red;
    readonly Image[] orange;
    readonly Image green;
    readonly Image[] blue;

    public StatusLights()
    {
        // Taking the count from RedRanges gives each range its own lamp.
        red = Lamps("Red", 0xFFFF4438, first: new(80, -390), step: new(-120, 0), RedRanges.Length);
        orange = Lamps("Orange", 0xFFFFA51F, first: new(370, 420), step: new(100, 0), count: 3);
        green = Lamps("Green", 0xFF6BFF7A, first: new(-830, 420), step: default, count: 1)[0];
        blue = Lamps("Blue", 0xFF45C8FF, first: new(-740, -430), step: new(90, 0), count: 3);
    }

    /// <summary>Starts the idle lamps, which then blink for ever.</summary>
    public void AnimateLights()
    {
        AnimateGreenLight();
        AnimateBlueLights();
    }

    public void ShowRedLights(float distance)
    {
        // Lamps and ranges pair up by index: at 600 only the third lamp (850) is lit, at 400 the
        // second and third, and at 350 all three.
        foreach (var (lamp, range) in red.Zip(RedRanges))
        {
            lamp.Opacity = distance <= range ? 1 : 0;
        }
    }

    public void AnimateOrangeLights()
    {
        var boot = this.Tween().Delay(1);
        foreach (var lamp in orange)
        {
            // The fades queue up on one tween, so the lamps light in turn after a second's delay.
            boot.Fade(lamp, 1, seconds: 0.1f, Ease.OutExpo);
        }
    }

    void AnimateGreenLight() => this.Tween()
        .Delay(1).Fade(green, 0.85f, seconds: 0.7f, Ease.InBounce)
        .Delay(5).Fade(green, 0, seconds: 0.5f, Ease.OutBounce)
        .Loop();

    void AnimateBlueLights()
    {
        var chase = this.Tween().Delay(2).Loop();
        foreach (var lamp in blue)
        {
            // The last lamp holds for 2 seconds, so the full row stays lit before it goes dark
            // from the far end.
            chase.Fade(lamp, 1, seconds: 0.3f, Ease.InExpo).Delay(lamp == blue[^1] ? 2 : 0.5f);
        }

        foreach (var lamp in blue.Reverse())
        {
            chase.Fade(lamp, 0, seconds: 0.15f);
        }
    }

    /// <summary>Adds a row of dark lamps, and returns the light of each.</summary>
    Image[] Lamps(string name, SKColor color, Vector2 first, Vector2 step, int count)
    {
        var art = Host.Art.Atlas(Motherboard.Atlas);
        // Spreading into an array runs Lamp for each index at once, which also adds the lamps as
        // children.
        return [.. Enumerable.Range(0, count).Select(Lamp)];

        Image Lamp(int index)
        {
            var light = new Image(art["LampLight"]) { Name = $"{name}Light{index + 1}", Tint = color, Opacity = 0 };
            var parts = new Widget
            {
                new Image(art["LampSocket"]),
                new Image(art["LampGlass"]) { Tint = color.MixedWith(Theme.Ink, 0.6f) },
                light,
            };
            // The third red lamp, for example, lands at 80 + 2 * -120 = -160 across.
            Add(parts.At(Anchor.Center)).Offset = first + step * index;
            return light;
        }
    }
}
