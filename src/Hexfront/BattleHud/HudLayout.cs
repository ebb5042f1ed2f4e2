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

/// <summary>Puts the battle's panels on the screen, and keeps them out of each other's way.</summary>
public sealed class HudLayout : Node
{
    const float BackdropFadeSeconds = 0.85f;

    readonly IBattleRequests view;
    readonly FlagBanner flagBanner = new();
    readonly ActivePowers activePowers = new();
    readonly Slider topBar = new(-Vector2.UnitY);
    readonly IntelScreen intel;

    // What the battle last asked for. An open menu or the intel screen may be holding it back.
    bool wantsDock;
    bool wantsTopBar;
    bool isIn;

    public HudLayout(IBattleRequests view)
    {
        this.view = view;
        Menu = Add(new UniversalMenu { EnableScreenGroupBackgrounds = false });
        BoxButton = new BoxMenuButton(PressBoxButton);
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

    public void ShowPlayer(HXPlayer player)
    {
        var game = view.Game;
        if (game.GameState == HXGameState.GameOver)
        {
            var winners = game.GamePlayers.Where(each => each.GameOutcome == HXPlayerGameOutcome.Won).ToList();
            var shown = winners.FirstOrDefault() ?? player;
            flagBanner.ShowResult(shown, winners, game.Day, view.KeepsSecrets(shown));
        }
        else
        {
            // A state stored as a round ends has not yet begun the next day, on which the player it names moves.
            flagBanner.Show(player, game.GetDayOfNextMove(), view.KeepsSecrets(player));
        }

        activePowers.Show(view.Game.GamePlayers);
        Dock.Next.Refresh();
        Dock.Undo.Refresh();
    }

    public void SlideIn(bool dock, bool topBar)
    {
        SoundSlide(comesIn: true);
        wantsDock |= dock;
        wantsTopBar |= topBar;
    }

    public void SlideOut()
    {
        SoundSlide(comesIn: false);
        wantsDock = wantsTopBar = false;
    }

    /// <returns>What the tile is called.</returns>
    public string ShowFacts(HXUnit? unit, HXStructure? structure, HXTile? tile)
    {
        CloseMatchMenu();
        return Facts.Show(unit, structure, tile);
    }

    /// <summary>Sounds the change from the info box to a purchase menu that has just opened.</summary>
    public void MakeWayForPurchase() => SoundSlide(comesIn: false);

    public void ClosePurchase(PurchaseMenu menu, bool showInfoBox)
    {
        if (!menu.IsIn)
        {
            return;
        }

        menu.Vanish();
        SlideIn(showInfoBox, topBar: false);
    }

    public void ChangeBoxState(HXBoxMenuState state)
    {
        BoxButton.Change(state, view.ActivePlayer.Color);
        if (state == HXBoxMenuState.DefaultMenu)
        {
            MatchMenu.Close();
        }
    }

    public void CloseMatchMenu() => ChangeBoxState(HXBoxMenuState.DefaultMenu);

    protected override void Update(float deltaTime)
    {
        if (!view.AcceptsCommands || intel.IsIn)
        {
            BuyMenu.Vanish();
            PowerMenu.Vanish();
        }

        var isBuying = BuyMenu.IsIn || PowerMenu.IsIn;
        Follow(Dock, (wantsDock || MatchMenu.IsOpen) && !isBuying && !intel.IsIn);
        Follow(topBar, wantsTopBar && !intel.IsIn);

        Facts.Active &= !MatchMenu.IsOpen;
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
        var wasClosed = BoxButton.State == HXBoxMenuState.DefaultMenu;
        view.ReceiveButtonPress(HXButtonType.BoxMenuButton);

        // A replay ignores the press, and the taps that would close the menu again as well.
        if (wasClosed && BoxButton.State != HXBoxMenuState.DefaultMenu)
        {
            MatchMenu.Open();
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
