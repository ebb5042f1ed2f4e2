using System.Numerics;
using Hexfront.App;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>
/// The layout of a menu screen: drawers of sliding child menus beside a panel of content pages in landscape, above or
/// below it in portrait, and a full-screen layer over both. It follows the orientation and the safe area by itself.
/// </summary>
public sealed class UniversalMenu : Canvas
{
    /// <summary>The drawer's width on a phone, and its usual height in portrait.</summary>
    public const float CompactDrawerSize = 445;

    const float FramedDrawerWidth = 519;
    const float FrameGap = 24;

    readonly AppManager app = AppManager.Instance;
    readonly Stack screenGroup = new Row().Named("ScreenGroup");
    readonly List<(Widget Widget, int Landscape, int Portrait)> screenObjects = [];
    readonly List<MenuDrawer> drawers = [];
    readonly Box debugRect = new(SKColors.Magenta.Faded(0.2f)) { Active = false, Interactive = false };
    readonly MenuSlides slides;
    ContentPages? pages;
    (Insets Insets, Vector2 Size) appliedScreen;
    float sideMargin;
    Tween? fade;
    Tween? backgroundFade;

    public UniversalMenu(int order = Layers.Menu) : base(order)
    {
        slides = Add(new MenuSlides());
        Background = Add(new SpaceBackdrop().Hidden());
        DrawerBackground = Add(new DrawerBackground(drawers).Hidden());
        Add(screenGroup);
        Add(Fullscreen);
        Add(debugRect);
        app.OnOrientationChange.Listen(this, () => RefreshSafeArea(force: true));
    }

    /// <summary>The width of the usual drawer in landscape.</summary>
    public static float DrawerWidth => AppManager.Instance.IsDesktopPlatform ? FramedDrawerWidth : CompactDrawerSize;

    /// <summary>The layer over the drawers and the content.</summary>
    public Widget Fullscreen { get; } = new(nameof(Fullscreen));

    /// <summary>Covers the screen behind everything else.</summary>
    public Widget Background { get; }

    /// <summary>The paper behind unframed drawers, in either orientation. Slide it by its offset.</summary>
    public Widget DrawerBackground { get; }

    public Signal OnSafeAreaChange { get; } = new();

    /// <summary>
    /// For a desktop: in landscape, draws each drawer as a cartridge and centres it with the content.
    /// </summary>
    public bool MenuFrameMode { get; set; }

    /// <summary>The width of the content beside a framed drawer.</summary>
    public float FramedContentWidth
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    } = 885;

    public bool EnableScreenGroupBackgrounds { get; set; } = true;

    public bool EnableFullscreenBackground { get; set; }

    /// <summary>Whether a drawer with only one child menu slides like the others.</summary>
    public bool SwitchSingleMenus { get; set; } = true;

    /// <summary>
    /// When false the layout reaches under notches, and only the content pages keep clear of the top one.
    /// </summary>
    public bool SafeAreaModeActive { get; set; } = true;

    /// <summary>Moves the child menus in landscape; y points down.</summary>
    public Vector2 LandscapeMenuOffset { get; set; }

    public Vector2 PortraitMenuOffset { get; set; }

    public int CurrentMenuIndex => slides.Current;

    public int CurrentContentIndex => pages?.Current ?? 0;

    bool IsFramed => MenuFrameMode && app.IsLandscape;

    /// <summary>The usual menu screen, shown: the content, then one drawer, framed on a desktop.</summary>
    public static UniversalMenu Standard(Widget content, Widget drawer, float portraitSize = CompactDrawerSize)
    {
        var menu = new UniversalMenu { MenuFrameMode = AppManager.Instance.IsDesktopPlatform };
        menu.AddScreenGroupContent(content);
        menu.AddToMenuDrawer(drawer, DrawerWidth, portraitSize);
        menu.ActivateMenus(visible: true);
        return menu;
    }

    /// <summary>Adds a drawer whose children are its child menus. A position of -1 is the order of adding.</summary>
    public void AddToMenuDrawer(
        Widget container,
        float landscapeSize,
        float portraitSize,
        int landscapePosition = -1,
        int portraitPosition = -1)
    {
        var drawer = new MenuDrawer(container, landscapeSize, portraitSize);
        drawers.Add(drawer);
        slides.Reset(drawer.ChildMenus.Count);
        AddScreenObject(drawer, landscapePosition, portraitPosition);
    }

    /// <summary>Adds the panel whose children are the content pages.</summary>
    public void AddScreenGroupContent(Widget panel, int landscapePosition = -1, int portraitPosition = -1)
    {
        pages = new ContentPages(panel);
        AddScreenObject(pages, landscapePosition, portraitPosition);
    }

    public void AddFullscreenContent(Widget container) => Fullscreen.Add(container);

    public void Configure(int sortingOrder, bool showDebug = false) =>
        (Order, debugRect.Active) = (sortingOrder, showDebug);

    /// <summary>Insets the drawers and the content in landscape. Offered; nothing in the game calls it.</summary>
    public void SetLeftRightMargin(float margin)
    {
        sideMargin = margin;
        Rebuild();
    }

    /// <summary>Applies the flags, and shows the menu or leaves it transparent for a later fade-in.</summary>
    public void ActivateMenus(bool visible)
    {
        Rebuild();
        DrawerBackground.Active |= EnableScreenGroupBackgrounds;
        Background.Active |= EnableFullscreenBackground;
        SetOpacity(visible ? 1 : 0);
    }

    public void ShowMenu() => Active = true;

    /// <summary>Slides to a child menu in every drawer: inward to go deeper, and not inward to come back.</summary>
    /// <param name="index">The child menu to show.</param>
    /// <param name="inward">Whether the one shown now leaves to the after side.</param>
    /// <param name="sounds">False for a caller that plays a sound of its own, which would otherwise sound twice.</param>
    public void SwitchMenu(int index, bool inward, bool sounds = true)
    {
        slides.SwitchTo(index, inward);
        if (sounds)
        {
            HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        }
    }

    public void SwitchContent(int index, bool animate) => pages?.Show(index, animate);

    /// <summary>Shows the present page again. Offered; nothing in the game calls it.</summary>
    public void UpdateContentVisibility(bool animate) => SwitchContent(CurrentContentIndex, animate);

    public void FadeInCanvasGroup(float seconds)
    {
        SetOpacity(0);
        Active = true;
        fade = this.Tween().Fade(this, 1, seconds).Call(() => Interactive = true);
    }

    /// <summary>The menu stops taking input at once, so a second click cannot land on it as it fades.</summary>
    public void FadeOutCanvasGroup(float seconds)
    {
        SetOpacity(seconds > 0 ? Opacity : 0);
        Interactive = false;
        fade = this.Tween().Fade(this, 0, seconds);
    }

    /// <summary>Hides the menu at once. Offered; nothing in the game calls it.</summary>
    public void HideCanvasGroup() => SetOpacity(0);

    public void FadeBackground(bool fadeIn, float seconds, float opacity = 1)
    {
        if (fadeIn && !Background.Active)
        {
            (Background.Active, Background.Opacity) = (true, 0);
        }

        backgroundFade?.Stop();
        backgroundFade = this.Tween()
            .Fade(Background, fadeIn ? opacity : 0, seconds)
            .Call(() => Background.Active = fadeIn);
    }

    public void RefreshSafeArea(bool force)
    {
        var screen = (Overlay.SafeInsets, Overlay.Size);
        if (screen == appliedScreen && !force)
        {
            return;
        }

        appliedScreen = screen;
        Rebuild();
        OnSafeAreaChange.Raise();
    }

    /// <summary>The height of the top inset. Offered; nothing in the game calls it.</summary>
    public float GetTopSafeAreaBuffer() => Overlay.SafeInsets.Top;

    /// <summary>
    /// Minus the height of the bottom inset in landscape, and 0 in portrait.
    /// Offered; nothing in the game calls it.
    /// </summary>
    public float GetBottomSafeAreaBuffer() => app.IsLandscape ? -GetBottomSafeAreaPadding() : 0;

    public float GetBottomSafeAreaPadding() => Overlay.SafeInsets.Bottom;

    protected override void LateUpdate(float deltaTime)
    {
        RefreshSafeArea(force: false);
        var rest = app.IsLandscape ? LandscapeMenuOffset : PortraitMenuOffset;
        var step = app.IsLandscape ? new Vector2(0, -app.CanvasSize.Y) : new Vector2(app.CanvasSize.X, 0);
        var isOnPaper = DrawerBackground.Active && DrawerBackground.Offset == Vector2.Zero;
        foreach (var drawer in drawers)
        {
            drawer.BlocksPointer = IsFramed || isOnPaper;
            if (SwitchSingleMenus || drawer.ChildMenus.Count != 1)
            {
                slides.Place(drawer.ChildMenus, rest, step);
            }
        }
    }

    void SetOpacity(float opacity)
    {
        fade?.Stop();
        Opacity = opacity;
    }

    void AddScreenObject(Widget widget, int landscape, int portrait)
    {
        var own = screenObjects.Count;
        screenObjects.Add((widget, landscape < 0 ? own : landscape, portrait < 0 ? own : portrait));
        Rebuild();
    }

    void Rebuild()
    {
        var (landscape, safe) = (app.IsLandscape, Overlay.SafeInsets);
        debugRect.Margin = safe;
        Fullscreen.Margin = screenGroup.Margin = SafeAreaModeActive ? safe : 0;
        screenGroup.Padding = (landscape ? sideMargin : 0, 0);
        screenGroup.Axis = landscape ? Axis.Horizontal : Axis.Vertical;
        (screenGroup.Justify, screenGroup.Gap) = IsFramed ? (Align.Center, FrameGap) : (Align.End, 0);
        foreach (var (widget, _, _) in screenObjects.OrderBy(each => landscape ? each.Landscape : each.Portrait))
        {
            screenGroup.Add(widget);
        }

        foreach (var drawer in drawers)
        {
            drawer.Adapt(landscape, IsFramed, extraHeight: SafeAreaModeActive ? 0 : safe.Bottom);
        }

        if (pages is not null)
        {
            (pages.Width, pages.Grow) = IsFramed ? (FramedContentWidth, 0) : ((float?)null, 1);
            pages.Padding = (0, SafeAreaModeActive ? 0 : safe.Top, 0, 0);
        }
    }
}
