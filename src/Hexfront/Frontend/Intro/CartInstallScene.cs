using System.Numerics;
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Frontend.Intro;

/// <summary>The first-run intro: put the manual aside, drag the cartridge into its slot, and the game boots.</summary>
public sealed class CartInstallScene : HXScene
{
    /// <summary>How near the slot, on the board, the cartridge is taken in.</summary>
    public const float InstallDistance = 60;

    /// <summary>Within this the cartridge covers the slot, and a player may think that it is in.</summary>
    const float NearMissDistance = 200;

    const float MusicDelay = 1;
    const float AlignSeconds = 1;
    const float SeatSeconds = 0.8f;
    const float BootSeconds = 2;

    static readonly Vector2 CartStart = new(-540, 10);
    static readonly Vector2 ManualStart = new(-400, -16);

    /// <summary>Where the cartridge hovers before it drops in, as seen on the screen.</summary>
    static readonly Vector2 Hover = new(25, -25);

    readonly Motherboard board = new();
    readonly CartView cart = new() { Offset = CartStart };
    readonly IntroHint hint = new();

    public CartInstallScene()
    {
        var manual = new ManualView(OnManualGone) { Offset = ManualStart };
        board.Holding(Motherboard.Upright(cart), Motherboard.Upright(manual));
        cart.DragStarted += hint.PutHandAway;
        Add(new Canvas { new SpaceBackdrop(), new Artboard { board, hint } });
    }

    /// <summary>How far the cartridge is from the slot.</summary>
    public float Distance => Vector2.Distance(cart.Offset, Motherboard.SlotPlace);

    protected override void OnStart()
    {
        App.SwitchToHighFramerate();
        Audio.PlayMusic(MusicType.INTRO, crossfade: false, MusicDelay);
        board.Lights.AnimateLights();
    }

    protected override void Update(float deltaTime)
    {
        if (cart.Enabled && Distance <= InstallDistance)
        {
            RunInstallAnimation();
        }
        else if (cart.Enabled && Distance <= NearMissDistance)
        {
            hint.ShowNearMiss();
        }

        board.Lights.ShowRedLights(Distance);
    }

    void OnManualGone()
    {
        if (!cart.Enabled)
        {
            return;
        }

        cart.BounceCart();
        hint.ShowDrag(cart, board.Slot);
    }

    void RunInstallAnimation()
    {
        Audio.PlaySoundEffect(SoundEffect.Intro_Cartridge_Insert);
        cart.LetGo();
        hint.Dismiss();
        var hover = Vector2.Transform(Hover, Matrix3x2.CreateRotation(float.DegreesToRadians(-board.Rotation)));
        this.Tween()
            .Move(cart, Motherboard.SlotPlace + hover, AlignSeconds, Ease.InOutSine)
            .Call(board.CloseSlot)
            .Move(cart, Motherboard.SlotPlace, SeatSeconds, Ease.OutSine)
            .Call(FlashCart)
            .Delay(BootSeconds)
            .Call(() => App.LoadScene(SceneNames.MainMenu, AppManager.FadeSpeed));
    }

    void FlashCart()
    {
        Audio.PlaySoundEffect(SoundEffect.Intro_BootSequence);
        cart.Flash();
        board.PowerUp();
    }
}
