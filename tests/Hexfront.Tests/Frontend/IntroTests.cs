/*
 * Plays the cartridge scene without a window: the manual is clicked away, the cartridge is dragged
 * along the line to its slot, and the scene either moves on to the main menu or stays as it was
 * left. DragTo turns a wanted distance into a pointer target between two widget centres, and
 * Distance reads the scene's own figure back. Both work from the present state, so a second drag
 * starts from wherever the first one ended.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Frontend.Intro;
using Hexfront.Testing;

namespace Hexfront.Tests.Frontend;

public sealed class IntroTests
{
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(750, 1334, true)]
    public void The_manual_is_tapped_away_and_the_cartridge_dragged_in(int width, int height, bool mobile)
    {
        var format = new HeadlessOptions { Size = new(width, height), App = new() { SimulateMobilePlatform = mobile } };
        using var game = HeadlessGame.At(SceneNames.CartInstall, format).Click("Manual").Wait(1.5f);
        Assert.False(game.IsShown("Manual"));
        Assert.Equal(1, game.TimesPlayed(SoundEffect.Intro_Cartridge_Drop));

        // Letting go at 50 is near enough to be drawn in. The second drag tries to pull the
        // cartridge out to 600 again, and the distance of 0 afterwards shows that it did not stay
        // out.
        DragTo(game, distance: 50);
        DragTo(game, distance: 600).Wait(3.3f);
        Assert.Equal((0, false), (Distance(game), game.Host.Fader.IsFading));
        Assert.Equal(1, game.TimesPlayed(SoundEffect.Intro_Cartridge_Insert));
        // No fade at 3.3 seconds but one at 3.7 pins the start of the fade between the two.
        game.Wait(0.4f);
        Assert.True(game.Host.Fader.IsFading);
        game.WaitForScene(SceneNames.MainMenu);
    }

    /// <summary>
    /// The lights come on from the third down to the first: none at 860, one at 840, two at 540,
    /// all three at 62. Even at 62 the cartridge stays where it was dropped.
    /// </summary>
    [Theory]
    [InlineData(860, "---")]
    [InlineData(840, "--*")]
    [InlineData(540, "-**")]
    [InlineData(62, "***")]
    public void The_red_lights_count_the_distance_and_a_near_miss_installs_nothing(float distance, string lit)
    {
        using var game = HeadlessGame.At(SceneNames.CartInstall).Click("Manual").Wait(1);

        // The resize and the wait come before the reading, so the distance must survive a new
        // layout and must not shrink by itself.
        DragTo(game, distance).Resize(1080, 1920).Wait(5);

        Assert.Equal(distance, Distance(game), tolerance: 1);
        Assert.Equal(lit, string.Concat(Enumerable.Range(1, 3).Select(i => game.IsShown($"RedLight{i}") ? '*' : '-')));
    }

    [Fact]
    public void The_cartridge_cannot_be_lost_off_the_board()
    {
        using var game = HeadlessGame.At(SceneNames.CartInstall).Click("Manual").Wait(1);

        // Aims far outside the board. The next drag starts at the cartridge's centre, so it only
        // works if the cartridge is still within reach.
        game.Do(host => host.Drag(host.Aim("Cart"), new Vector2(-900, 3000)));

        DragTo(game, distance: 0).WaitForScene(SceneNames.MainMenu);
    }

    static float Distance(HeadlessGame game) => game.Find<CartInstallScene>().Distance;

    /// <summary>Drags the cartridge along the line to the slot, until it is this far from it.</summary>
    static HeadlessGame DragTo(HeadlessGame game, float distance)
    {
        var (cart, slot) = (game.Find<Widget>("Cart").ScreenCenter, game.Find<Widget>("Slot").ScreenCenter);
        // The share is measured from the slot: at a distance of 800, asking for 200 gives 0.25, a
        // quarter of the way from slot to cartridge. Lerp does not clamp, so asking for more than
        // the present distance aims beyond the cartridge. The present distance must not be zero,
        // as it is the divisor.
        return game.Do(host => host.Drag(cart, Vector2.Lerp(slot, cart, distance / Distance(game))));
    }
}
