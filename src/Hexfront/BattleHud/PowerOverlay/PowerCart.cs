/*
 * Draws the cartridge that PowerAnimation flies across the screen, and gives it three movements of
 * its own. The body holds the cart, the icon and the flash, so they tilt and bob as one, while the
 * burst behind stays out of both. PowerAnimation moves the whole widget and calls Tilt as the
 * flight starts and FloatAndFlash when it ends.
 */
using System.Numerics;
using Hexfront.BattleHud.Purchases;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.PowerOverlay;

/// <summary>A cartridge in an army's colours with a power's icon on its label, before a burst of light.</summary>
sealed class PowerCart : Widget
{
    const float TiltDegrees = -15;
    const float BobHeight = 20;
    const float BobSeconds = 0.62f;
    const float FlashSeconds = 0.3f;
    const float IconSide = 224;

    readonly Widget body;
    readonly Image flash;
    readonly LightRays burst;

    public PowerCart(HXPowerType power, HXPlayerColor army)
    {
        var (icon, color) = (power.CartIcon, HXUtility.GetColorForPlayerColor(army));
        // Scaled to nothing until FloatAndFlash opens it up.
        burst = new LightRays(color.MixedWith(SKColors.White, 0.6f), degreesPerSecond: 30) { Scale = 0 }.Sized(1300);
        flash = new Image(Host.Art.Atlas("story")["CartOutline"]) { Opacity = 0 };
        // The icon is drawn twice: the copy in the army's colour sits 8 right of and 10 below the
        // upper one, and shows as its shadow.
        body = new Widget
        {
            new Image(Host.Art.Atlas("fanfare", $"{army}")["Cart"]),
            new Icon(icon, IconSide, color) { Offset = new Vector2(2, 6) },
            new Icon(icon, IconSide) { Name = "PowerIcon", Offset = new Vector2(-6, -4) },
            flash,
        };
        this.Sized(440, 520).Holding(burst, body);
    }

    public void Tilt(float seconds) => this.Tween().Rotate(body, TiltDegrees, seconds, Ease.Linear);

    public void FloatAndFlash()
    {
        // Rises and sinks in 1.24 seconds, again and again. It moves the body, not the widget, so
        // PowerAnimation can fly the cart off meanwhile.
        this.Tween()
            .Move(body, new Vector2(0, -BobHeight), BobSeconds, Ease.InOutSine)
            .Move(body, Vector2.Zero, BobSeconds, Ease.InOutSine)
            .Loop();
        // The outline flares up while the burst grows, then goes out at once. The burst stays
        // open.
        this.Tween()
            .Fade(flash, 1, FlashSeconds, Ease.OutBounce)
            .Join().Scale(burst, 1, FlashSeconds)
            .Fade(flash, 0, seconds: 0);
    }
}
