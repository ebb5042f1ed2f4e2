/*
 * Draws the cartridge as a tilted body over a separate shadow, and moves the whole control with
 * the pointer. BounceCart hops the body alone, so the control's Offset, from which the scene
 * measures the distance to the slot, stays put. Picking it up and letting it go both pass through
 * Straighten, which ends the hop and levels the picture. LetGo also disables the control, which
 * the scene checks before it starts the install.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Frontend.Intro;

/// <summary>The game's cartridge, which follows the pointer for as long as it is enabled.</summary>
public sealed class CartView : Control
{
    const float RestingTilt = -12;
    const float HopHeight = 40;
    const float TurnSeconds = 0.5f;
    const float LiftedScale = 1.06f;
    const float ShadowOpacity = 0.4f;
    const float ShadowFadeSeconds = 0.3f;
    const float FlashSeconds = 0.05f;
    const int Flashes = 3;

    /// <summary>How far from the board's middle it can be dragged, which keeps it within reach.</summary>
    static readonly Vector2 Reach = Artboard.Landscape / 2 - new Vector2(80);

    readonly Widget body;
    readonly Image shadow;
    readonly Image whiteCart;
    /// <summary>
    /// Null until BounceCart first runs; kept so that the endless hop can be stopped.
    /// </summary>
    Tween? bounce;

    public CartView()
    {
        var outline = Host.Art.Atlas("story")["CartOutline"];
        shadow = new Image(outline) { Tint = Theme.Space, Opacity = ShadowOpacity, Offset = new Vector2(16, 24) };
        // Stays invisible until Flash. As a child of the body it turns and scales with the
        // cartridge.
        whiteCart = new Image(outline) { Opacity = 0 };
        body = new Widget
        {
            new Image(Host.Art.Atlas("fanfare", "Violet")["Cart"]),
            new Image(Host.Art.Atlas(Motherboard.Atlas)["CartLabel"]),
            new Image(Host.Art.Atlas("terrain", $"{HXTileSetType.Woodland}")["Sector"]).Tall(224)
                .At(Anchor.Top, (0, 178, 14, 0)),
            new Image(SpriteAtlasManager.Instance.LogoSprites["Logo"]).Wide(296).At(Anchor.Top, (0, 116, 14, 0)),
            whiteCart,
        };
        body.Rotation = shadow.Rotation = RestingTilt;
        this.Named("Cart").Sized(outline.Bounds.Width, outline.Bounds.Height).Holding(shadow, body);
        DragStarted += PickupCart;
        Dragged += movement => Offset = Vector2.Clamp(Offset + movement, -Reach, Reach);
    }

    /// <summary>Hops now and then, until it is picked up. Called again, it starts over.</summary>
    public void BounceCart()
    {
        bounce?.Stop();
        bounce = this.Tween()
            .Move(body, new Vector2(0, -HopHeight), seconds: 0.6f, Ease.InOutSine)
            .Call(() => HXAudioManager.Instance.PlaySoundEffect(SoundEffect.Intro_Cartridge_Drop))
            .Move(body, Vector2.Zero, seconds: 0.5f, Ease.OutBounce)
            .Delay(3.5f)
            .Loop();
    }

    /// <summary>Leaves the player's hand for good, and sinks onto the board.</summary>
    public void LetGo()
    {
        // The scene's update tests Enabled on each pass, so without this the install would start
        // again while the cartridge lies within range.
        Enabled = false;
        Straighten(scale: 1);
        this.Tween().Fade(shadow, 0, ShadowFadeSeconds);
    }

    /// <summary>
    /// Each pass fades back to 0, which leaves the normal picture showing.
    /// </summary>
    public void Flash() => this.Tween().Fade(whiteCart, 1, FlashSeconds).Fade(whiteCart, 0, FlashSeconds).Loop(Flashes);

    void PickupCart()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.Intro_Cartridge_Pickup);
        Straighten(LiftedScale);
    }

    /// <summary>
    /// The hop has to stop first, since it moves the same body that is brought back to zero here.
    /// </summary>
    void Straighten(float scale)
    {
        bounce?.Stop();
        this.Tween()
            .Rotate(body, 0, TurnSeconds)
            .Join().Rotate(shadow, 0, TurnSeconds)
            .Join().Move(body, Vector2.Zero, TurnSeconds)
            .Join().Scale(body, scale, TurnSeconds);
    }
}
