/*
 * Checks where UniversalMenu puts its content and drawers, how they switch, and how the menu
 * fades. Pages makes boxes named by a prefix and an index, such as Page0, and PlaceOf turns a
 * widget's bounds into "left top width height", the form of the expected strings. Most tests
 * change something, wait for the movement to end and then compare places or visible names.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Engine.Widgets;
using Hexfront.Testing;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Tests.Ui;

public class UniversalMenuTests
{
    /// <summary>
    /// Where the two parts fill the screen, their sizes add up along its longer side: 1475 + 445 =
    /// 1920 and 889 + 445 = 1334.
    /// </summary>
    [Theory]
    [InlineData(false, 1920, 1080, "246 0 885 1080", "1186 170 445 750")] // the label of the cartridge
    [InlineData(false, 1080, 1920, "0 0 1080 1475", "0 1475 1080 445")]
    [InlineData(true, 1334, 750, "0 0 889 750", "889 0 445 750")]
    [InlineData(true, 750, 1334, "0 0 750 889", "0 889 750 445")]
    public void Content_and_drawer_share_the_screen(bool mobile, int width, int height, string page, string menu)
    {
        // Starts with width and height swapped, so the resize below turns the screen and the
        // layout has to follow instead of being right from the start.
        var turned = (mobile ? HeadlessOptions.Phone : HeadlessOptions.Landscape) with { Size = new(height, width) };
        using var game = HeadlessGame.Showing(() => UniversalMenu.Standard(Pages("Page"), Pages("Menu")), turned);

        game.Resize(width, height);

        Assert.Equal([page, menu], [PlaceOf(game, "Page0"), PlaceOf(game, "Menu0")]);
    }

    [Fact]
    public void Drawers_switch_together_and_keep_their_order_for_each_orientation()
    {
        using var game = HeadlessGame.Showing(() => new UniversalMenu { SwitchSingleMenus = false }.With(menu =>
        {
            // The numbers are the width in landscape, the height in portrait, and the place in the
            // order for landscape and for portrait. A thus comes first in landscape, 200 wide, and
            // last in portrait, 100 high.
            menu.AddToMenuDrawer(Pages("A"), 200, 100, 0, 2);
            menu.AddToMenuDrawer(Pages("B"), 300, 150, 1, 1);
            menu.AddToMenuDrawer(Pages("Single", count: 1), 100, 50, 2, 0);
            menu.AddScreenGroupContent(Pages("Page"));
            menu.ActivateMenus(visible: true);
        }));
        var menu = game.Find<UniversalMenu>();
        string[] Shown() => [.. game.All<Box>().Where(box => box.IsOnScreen).Select(box => box.Name)];

        // Turns A and B to their third page. Single has one page and stays, because
        // SwitchSingleMenus is off.
        menu.SwitchMenu(2, inward: true);
        game.Wait(0.3f);
        Assert.Equal(["A2", "B2", "Single0", "Page0"], Shown());
        // Hidden pages are parked a full screen height above or below in landscape; in portrait A0
        // lies a full width to the right.
        Assert.Equal(["0 -1080 200 1080", "0 1080 200 1080"], [PlaceOf(game, "A0"), PlaceOf(game, "A1")]);

        menu.SwitchMenu(2, inward: false);
        menu.SwitchContent(1, animate: true);
        game.Resize(1080, 1920).Wait(0.3f);
        Assert.Equal(["Single0", "B2", "A2", "Page1"], Shown());
        // A starts below Single and B at 50 + 150 = 200; the page starts below all three at 300
        // and gets the remaining 1620.
        Assert.Equal(["1080 200 1080 100", "0 300 1080 1620"], [PlaceOf(game, "A0"), PlaceOf(game, "Page1")]);
        Assert.Equal(2, game.TimesPlayed(SoundEffect.UI_CONFIRM));
    }

    [Theory]
    [InlineData(true, "0 80 750 769", "0 849 750 445", "0 80 750 1214")]
    [InlineData(false, "0 80 750 769", "0 849 750 445", "0 0 750 1334")]
    public void The_layout_keeps_clear_of_a_notch(bool safeAreaMode, string page, string childMenu, string fullscreen)
    {
        using var game = HeadlessGame.Showing(
            () => UniversalMenu.Standard(Pages("Page"), Pages("Menu"))
                .With(menu => menu.SafeAreaModeActive = safeAreaMode),
            HeadlessOptions.UprightPhone);
        var (menu, changes) = (game.Find<UniversalMenu>(), 0);
        menu.OnSafeAreaChange.Listen(menu, () => changes++);

        // The safe area leaves out 80 at the top and 40 at the bottom. Page and menu fill the rest
        // in both modes: 80 + 769 = 849 and 849 + 445 = 1294. Only the fullscreen widget depends
        // on the mode, with a height of 1214 or the whole 1334.
        game.Do(host => host.Resize(750, 1334, new SKRectI(0, 80, 750, 1294))).Wait(0.1f);

        Assert.Equal(
            [page, childMenu, fullscreen],
            [PlaceOf(game, "Page0"), PlaceOf(game, "Menu0"), PlaceOf(game, "Fullscreen")]);
        Assert.Equal((1, 80f, 0f), (changes, menu.GetTopSafeAreaBuffer(), menu.GetBottomSafeAreaBuffer()));
    }

    [Fact]
    public void The_latest_fade_wins_and_a_faded_menu_lets_the_pointer_through()
    {
        using var game = HeadlessGame.Showing(() => UniversalMenu.Standard(Pages("Page"), Pages("Menu")));
        // The point lies on the page, which spans 246 to 1131 across in landscape.
        var (menu, onPage) = (game.Find<UniversalMenu>(), new Vector2(600, 500));

        menu.FadeOutCanvasGroup(1);
        menu.FadeBackground(fadeIn: false, 1);
        // Halfway through the fade the pointer must already pass.
        Assert.False(game.Wait(0.5f).Host.IsOverInterface(onPage));

        // Starts while the first fades have half a second left. The wait of one second outlasts
        // them, so an old fade still at work would spoil the values below.
        menu.FadeInCanvasGroup(0.1f);
        menu.FadeBackground(fadeIn: true, 0.1f, 0.75f);
        Assert.True(game.Wait(1).Host.IsOverInterface(onPage));
        Assert.Equal((1f, true, 0.75f), (menu.Opacity, menu.Background.Active, menu.Background.Opacity));
    }

    static Widget Pages(string name, int count = 3) =>
        new Widget().Holding(Enumerable.Range(0, count).Select(i => new Box(SKColors.White).Named(name + i)));

    static string PlaceOf(HeadlessGame game, string name)
    {
        var place = SKRectI.Round(game.Find<Widget>(name).ScreenBounds);
        return $"{place.Left} {place.Top} {place.Width} {place.Height}";
    }
}
