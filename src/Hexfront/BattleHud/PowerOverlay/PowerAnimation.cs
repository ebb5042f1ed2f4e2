/*
 * Plays a full-screen announcement of a power in three stages, all started from the constructor. A
 * white flash hides the moment the coloured backdrop appears, StartAnimation flies the pieces in
 * and closes the shutters to their resting gap, and CompleteAnimation sends them off, shuts and
 * reopens the shutters and destroys the canvas. Compose sets the resting places for the
 * orientation. HXGamePlayerView hides its menu before making one and uses the cleared callback to
 * bring it back.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Dialogue;
using Hexfront.Dialogue.Script;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.PowerOverlay;

/// <summary>
/// Announces a power: the screen flashes, shutters close in, and the power's cartridge flies in between them.
/// It plays from the moment it is made, and removes itself.
/// </summary>
public sealed class PowerAnimation : Canvas
{
    const float FlashInSeconds = 0.3f;
    const float FlashOutSeconds = 0.1f;
    const float ShutterSeconds = 0.5f;
    const float EntranceSeconds = 0.6f;
    /// <summary>
    /// Has to outlast the flash and the entrance, which take 0.3, 0.1 and 0.6 seconds, so that the
    /// pieces are at rest before they leave.
    /// </summary>
    const float ShownSeconds = 2.75f;
    const float BlinkSeconds = 0.3f;
    const float ExitSeconds = 0.4f;

    /// <summary>Further than any screen reaches from the middle.</summary>
    static readonly Vector2 Offstage = new(3000, 0);

    readonly Box flash = new(SKColors.White) { Opacity = 0 };
    readonly Widget powerColors;
    readonly Shutters shutters;
    readonly PowerCart cart;
    readonly Widget leader;
    readonly Label powerName;
    readonly Widget terms;

    /// <param name="power">What was activated.</param>
    /// <param name="army">By whom.</param>
    /// <param name="cleared">Called as the shutters open on the map again.</param>
    public PowerAnimation(HXPower power, HXPlayerColor army, Action? cleared = null) : base(Layers.Showpiece)
    {
        var color = HXUtility.GetColorForPlayerColor(army);
        shutters = new Shutters(color);
        cart = new PowerCart(power.Type, army) { Offset = Offstage };
        leader = new Widget { Speaker.Of(army).CreateFigure(HXCharacterAnimation.Happy) };
        leader.Sized(600, 600 * Speaker.Tallness).Offset = -Offstage;
        powerName = new Label(power.Name.ToUpperInvariant(), Theme.Title.Sized(144)) { Offset = -Offstage };
        terms = new PowerTerms(power, color) { Opacity = 0 };
        // Hidden until the flash is at full white, so the backdrop's sudden appearance isn't seen.
        powerColors = new Widget { new SpeedLines(color), new Artboard { leader, cart } }.Hidden();

        BlocksPointer = true;
        // The order sets the layers: the shutters cover the backdrop, leader and cart, the name
        // and terms lie over the shutters, and the flash covers them all.
        this.Holding(powerColors, shutters, new Artboard { powerName.Named("PowerNameLabel"), terms }, flash);
        this.Responsive((_, landscape) => Compose(landscape));
        this.Tween()
            .Fade(flash, 1, FlashInSeconds)
            .Call(() => powerColors.Active = true)
            .Fade(flash, 0, FlashOutSeconds)
            .Call(StartAnimation)
            .At(ShownSeconds).Call(() => CompleteAnimation(cleared));
    }

    /// <summary>
    /// Sets anchors and margins and leaves Offset to the tweens, so the resting places can change
    /// with the orientation while pieces are in flight.
    /// </summary>
    void Compose(bool landscape)
    {
        shutters.RestingGap = landscape ? 624 : 1040;
        powerName.At(Anchor.TopEdge, (48, landscape ? 8 : 176, 48, 0)).Tall(180);
        terms.At(Anchor.Bottom, (48, 0, 48, landscape ? 32 : 112));
        leader.At(Anchor.BottomLeft, landscape ? (170, 0, 0, 190) : (0, 0, 0, 400));
        cart.At(Anchor.Center, landscape ? (480, 0, 0, 16) : (360, 0, 0, 360));
    }

    void StartAnimation()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_POWER);
        cart.Tilt(EntranceSeconds);
        // The joined tweens start together, but the shutters finish 0.1 seconds before the rest.
        // The cart begins to bob once it has arrived.
        this.Tween()
            .Move(cart, Vector2.Zero, EntranceSeconds, Ease.Linear)
            .Join().Move(powerName, Vector2.Zero, EntranceSeconds)
            .Join().Move(leader, Vector2.Zero, EntranceSeconds, Ease.OutQuint)
            .Join().Fade(terms, 1, EntranceSeconds, Ease.InQuad)
            .Join().Over(ShutterSeconds, shutters.CloseIn, Ease.OutExpo)
            .Call(cart.FloatAndFlash);
    }

    /// <summary>
    /// The leader has no exit of its own: it goes when powerColors is switched off behind the
    /// closed shutters.
    /// </summary>
    void CompleteAnimation(Action? cleared) => this.Tween()
        .Move(cart, Offstage, ExitSeconds, Ease.InExpo)
        .Join().Move(powerName, -Offstage, ExitSeconds, Ease.InExpo)
        .Join().Fade(terms, 0, BlinkSeconds)
        .Join().Over(BlinkSeconds, shutters.Shut, Ease.InExpo)
        .At(BlinkSeconds).Call(() =>
        {
            // At this point the shutters have shut, so the backdrop can vanish unseen. The pointer
            // is released and the callback runs before they open, not after.
            powerColors.Active = BlocksPointer = false;
            cleared?.Invoke();
        })
        .At(BlinkSeconds).Over(BlinkSeconds, shutters.Open, Ease.InExpo)
        .Call(Destroy);
}
