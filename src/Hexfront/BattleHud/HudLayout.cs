using System.Numerics;
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.BattleHud.Controls;
using Hexfront.BattleHud.Facts;
using Hexfront.BattleHud.Intel;
using Hexfront.BattleHud.Purchases;
using Hexfront.BattleHud.Status;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud;

/// <summary>
/// Puts the battle's panels on the screen, and keeps them out of each other's way. Each panel binds to what it shows
/// of the battle's state; the layout follows what the state asks of all of them: which are in, and which menu is open.
/// </summary>
public sealed class HudLayout : Node
{
    const float BackdropFadeSeconds = 0.85f;

    /// <summary>How long the controls take to come back after a conversation.</summary>
    const float StoryReturnSeconds = 0.3f;

    readonly IBattleRequests view;
    readonly BattleState state;
    readonly FlagBanner flagBanner;
    readonly ActivePowers activePowers;
    readonly Slider topBar = new(-Vector2.UnitY);
    readonly IntelScreen intel;

    // What the state asks for. An open menu or the intel screen may be holding it back.
    bool wantsDock;
    bool wantsTopBar;
    bool isIn;

    public HudLayout(IBattleRequests view)
    {
        (this.view, state) = (view, view.State);
        (flagBanner, activePowers) = (new FlagBanner(view), new ActivePowers(state));
        Menu = Add(new UniversalMenu { EnableScreenGroupBackgrounds = false });
        BoxButton = new BoxMenuButton(state, () => view.ActivePlayer.Color, PressBoxButton);
        MatchMenu = new MatchMenu(view, Menu, new MatchExits(view, CloseMatchMenu), EnterIntel);
        Dock = new Dock(view, BoxButton);
        BuyMenu = new HXScrollMenu(view);
        PowerMenu = new HXPowerMenu(view);
        Facts = new UnitTerrainInfo(view);
        Replay = new ReplayControls(view);
        intel = new IntelScreen(ExitIntel);

        topBar.At(Anchor.TopEdge, HudMetrics.Edge).Holding(flagBanner.At(Anchor.TopLeft), activePowers);
        Menu.Fullscreen.Holding(topBar, Dock, BuyMenu, PowerMenu, Facts, TurnBanner, intel, Replay);
        Menu.ActivateMenus(visible: true);

        state.Presence.Listen(this, Want);
        state.Faded.Listen(this, FadeForStory);
        state.Structure.Listen(this, OpenMenuOf);
        state.Facts.Listen(this, ShowFacts);
        state.BoxMenu.Listen(this, box => state.IsMenuOpen.Value &= box != HXBoxMenuState.DefaultMenu);
        state.OffersMenu.Listen(this, offered =>
        {
            if (!offered && MatchMenu.IsOpen)
            {
                CloseMatchMenu();
            }
        });
        state.Save.Listen(this, _ => OfferEndOfTurn());
    }

    public UniversalMenu Menu { get; }

    public Dock Dock { get; }

    public BoxMenuButton BoxButton { get; }

    public MatchMenu MatchMenu { get; }

    public HXScrollMenu BuyMenu { get; }

    public HXPowerMenu PowerMenu { get; }

    public UnitTerrainInfo Facts { get; }

    public TurnBanner TurnBanner { get; } = new();

    public ReplayControls Replay { get; }

    /// <summary>The pixels of the flag banner and of the dock, each out to the edges of the screen beside it.</summary>
    public static IEnumerable<SKRect> CoversOn(WidgetOverlay overlay)
    {
        var (screen, safe) = (overlay.Size, overlay.SafeInsets);
        var dockLeft = AppManager.Instance.IsLandscape ? screen.X - safe.Right - Dock.Breadth : 0;
        SKRect[] covers =
        [
            new(
                0, 0, safe.Left + HudMetrics.Edge + FlagBanner.UsualSize.X,
                safe.Top + HudMetrics.Edge + FlagBanner.UsualSize.Y),
            new(dockLeft, screen.Y - safe.Bottom - Dock.Clearance, screen.X, screen.Y),
        ];
        return covers.Select(SKMatrix.CreateScale(overlay.PixelsPerUnit, overlay.PixelsPerUnit).MapRect);
    }

    protected override void Update(float deltaTime)
    {
        if (!view.AcceptsCommands || intel.IsIn)
        {
            BuyMenu.Vanish();
            PowerMenu.Vanish();
            state.Structure.Value = null;
        }

        var isBuying = BuyMenu.IsIn || PowerMenu.IsIn;
        Follow(Dock, (wantsDock || MatchMenu.IsOpen) && !isBuying && !intel.IsIn);
        Follow(topBar, wantsTopBar && !intel.IsIn);

        if (MatchMenu.IsOpen)
        {
            state.Facts.Value = null;
        }

        activePowers.Opacity = MatchMenu.IsOpen || isBuying ? 0 : 1;
        topBar.Opacity = Facts.Active && Facts.Anchor == Anchor.Top ? 0 : 1;
        Dock.Opacity = Facts.Active && Facts.Anchor == Anchor.Bottom ? 0 : 1;
    }

    static void Follow(Slider slider, bool isWanted)
    {
        if (isWanted)
        {
            slider.SlideIn();
        }
        else
        {
            slider.SlideOut();
        }
    }

    void Want(HudPresence presence)
    {
        SoundSlide(comesIn: presence != HudPresence.None);
        (wantsDock, wantsTopBar) = (presence.HasFlag(HudPresence.Dock), presence.HasFlag(HudPresence.Banner));
    }

    /// <summary>Brings panels in without sending any away, as the state does, and sounds it even if they are in.</summary>
    void SlideIn(bool dock, bool topBar)
    {
        SoundSlide(comesIn: true);
        state.SlideIn(dock, topBar);
    }

    void FadeForStory(bool faded)
    {
        if (faded)
        {
            Menu.FadeOutCanvasGroup(0);
        }
        else
        {
            Menu.FadeInCanvasGroup(StoryReturnSeconds);
        }
    }

    /// <summary>Opens the powers for the HQ and the buy menu for another structure, and closes both for none.</summary>
    void OpenMenuOf(HXStructure? structure)
    {
        var isHQ = structure?.StructureType == HXStructureType.HQ;
        if (structure is null || isHQ)
        {
            ClosePurchase(BuyMenu, showInfoBox: structure is null);
        }

        if (structure is null || !isHQ)
        {
            ClosePurchase(PowerMenu, showInfoBox: structure is null);
        }

        if (structure is null)
        {
            return;
        }

        if (isHQ)
        {
            PowerMenu.Open(structure.Player);
        }
        else
        {
            BuyMenu.Open(structure);
        }

        // The info box makes way for the menu.
        SoundSlide(comesIn: false);
    }

    void ClosePurchase(PurchaseMenu menu, bool showInfoBox)
    {
        if (!menu.IsIn)
        {
            return;
        }

        menu.Vanish();
        SlideIn(showInfoBox, topBar: false);
    }

    void ShowFacts(TileFacts? facts)
    {
        if (facts is null)
        {
            Facts.Active = false;
            return;
        }

        CloseMatchMenu();
        Facts.Show(facts.Unit, facts.Structure, facts.Tile);
    }

    void CloseMatchMenu()
    {
        state.BoxMenu.Value = HXBoxMenuState.DefaultMenu;
        state.IsMenuOpen.Value = false;
    }

    /// <summary>The menu was opened during a save, when the turn could not be ended; now it can.</summary>
    void OfferEndOfTurn()
    {
        if (state.BoxMenu.Value == HXBoxMenuState.Back && view.AcceptsCommands && view.MayEndTurn)
        {
            state.BoxMenu.Value = HXBoxMenuState.EndTurn;
        }
    }

    void SoundSlide(bool comesIn)
    {
        var sound = comesIn ? SoundEffect.UI_MENU_SLIDE_IN : SoundEffect.UI_MENU_SLIDE_OUT;
        if (isIn != comesIn)
        {
            HXAudioManager.Instance.PlaySoundEffect(sound);
        }

        isIn = comesIn;
    }

    void PressBoxButton()
    {
        var wasClosed = state.BoxMenu.Value == HXBoxMenuState.DefaultMenu;
        view.ReceiveButtonPress(HXButtonType.BoxMenuButton);

        // A replay ignores the press, and the taps that would close the menu again as well.
        if (wasClosed && state.BoxMenu.Value != HXBoxMenuState.DefaultMenu)
        {
            state.IsMenuOpen.Value = true;
        }
    }

    void EnterIntel()
    {
        CloseMatchMenu();
        Menu.FadeBackground(fadeIn: true, seconds: 0, HudMetrics.BackdropOpacity);
        intel.UpdateIntel(view);
        intel.SlideIn();
        SoundSlide(comesIn: false);
    }

    void ExitIntel()
    {
        Menu.FadeBackground(fadeIn: false, BackdropFadeSeconds);
        intel.SlideOut(Slider.InSeconds, Ease.InOutExpo);
        SlideIn(dock: true, topBar: true);
    }
}
