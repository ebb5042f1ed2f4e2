/*
 * Checks the water effect by drawing it without a window and comparing whole pictures byte by
 * byte. Show puts up a sample board with its usual water, while Sea builds a bare scene whose
 * water a test can set up before it is shown. Picture captures the pixels and IsBlank tells
 * whether they are all one colour. No time passes between two compared pictures, so a difference
 * comes from the change made between them and not from moving waves.
 */
using System.Runtime.InteropServices;
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Scenes;
using Hexfront.Model.Board;
using Hexfront.Testing;
using SkiaSharp;
using static Hexfront.Board.WaterFX.QualityLevel;

namespace Hexfront.Tests.Board;

public sealed class WaterFXTests
{
    static readonly HeadlessOptions Small = new() { Size = new SKSizeI(480, 270) };

    /// <summary>
    /// Each level halves the one above it: 1152, 576, 288, 144. The sizes stay the same although
    /// the window is only 480 by 270.
    /// </summary>
    [Theory]
    [InlineData(E_MAX, 1152, 640)]
    [InlineData(E_BEST, 576, 320)]
    [InlineData(E_MEDIUM, 288, 160)]
    [InlineData(E_LOW, 144, 80)]
    public void The_quality_level_divides_the_size_of_the_bed_picture(WaterFX.QualityLevel level, int width, int height)
    {
        using var game = Show();
        var water = game.Find<WaterFX>();
        var usual = Picture(game);

        water.Quality = level;

        Assert.Equal(new SKSizeI(width, height), water.BedSize);
        // E_BEST is the level that the board starts with, so setting it again must give the
        // identical picture, and any other level a different one.
        Assert.Equal(level == E_BEST, usual.SequenceEqual(Picture(game)));
    }

    public static TheoryData<string, Action<WaterFX>> Settings => new()
    {
        { "tint", water => water.WaterTint = SKColors.Orange },
        { "transparency", water => water.Transparency = 0.3f },
        { "height", water => water.WaterHeight = 0.8f },
        { "flip", water => water.HorizontalFlip = true },
        { "distortion", water => water.DistortionAmount = 0 },
        { "pixelated", water => water.Pixelated = true },
        { "speed 1", water => water.WaterSpeed1 = new(0.3f, 0.2f) },
        { "speed 2", water => water.WaterSpeed2 = new(0.3f, 0.2f) },
        { "layers", water => water.CullingMask = 0 },
        { "no displacement map", water => water.DisplacementMap2 = null },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_setting_changes_the_sea_that_is_drawn(string setting, Action<WaterFX> change)
    {
        // Time has to pass before the change, so that the two speeds have some movement to act on.
        // There is no wait afterwards: a new setting must show in the very next picture.
        using var game = Show().Wait(0.5f);
        var usual = Picture(game);

        change(game.Find<WaterFX>());

        // The setting's name serves as the failure message, since the action itself says nothing
        // readable.
        Assert.False(usual.SequenceEqual(Picture(game)), setting);
    }

    [Fact]
    public void Without_a_target_camera_the_sea_stays_undrawn_and_the_log_says_why()
    {
        using var game = HeadlessGame.Showing(() => Sea(water => { }), Small);
        Assert.Contains("error: Water effect added but no target camera set.", game.Host.Log.Lines);
        Assert.DoesNotContain(game.Host.Log.Lines, line => line.Contains("displacement", StringComparison.Ordinal));
        Assert.True(IsBlank(game));

        game.Find<WaterFX>().TargetCamera = new Camera();

        // A camera given after the scene has started doesn't bring the sea back; it has to be
        // there from the start.
        Assert.True(IsBlank(game.Wait(0.1f)));
    }

    [Fact]
    public void Without_displacement_maps_the_sea_is_drawn_and_the_log_names_each_missing_map()
    {
        using var game = HeadlessGame.Showing(
            () => Sea(water => (water.TargetCamera, water.DisplacementMap1, water.DisplacementMap2) = (new Camera(), null, null)),
            Small);

        Assert.Contains("error: Water effect added but no displacement map 1 set.", game.Host.Log.Lines);
        Assert.Contains("error: Water effect added but no displacement map 2 set.", game.Host.Log.Lines);
        Assert.DoesNotContain(game.Host.Log.Lines, line => line.Contains("target camera", StringComparison.Ordinal));
        Assert.False(IsBlank(game));
    }

    [Fact]
    public void A_map_shown_without_a_main_camera_has_its_sea_and_logs_no_error()
    {
        using var game = HeadlessGame.AtMainMenu(Small).Wait(0.5f);
        Assert.Null(Camera.Main);
        var shown = Picture(game);

        // Switching the water off must change the picture, which proves that the sea was in it
        // before.
        game.Find<WaterFX>().Active = false;

        Assert.False(shown.SequenceEqual(Picture(game)));
        Assert.DoesNotContain(game.Host.Log.Lines, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs the caller's changes before the scene is returned, so they are in place when the game
    /// first shows it. The scene's own camera looks at the middle of the 4 by 3 water and isn't
    /// made the water's target.
    /// </summary>
    static Node Sea(Action<WaterFX> set)
    {
        var scene = new Node("Sea");
        var water = scene.Add(new WaterFX((4, 3), SKColors.Teal));
        water.Refresh(_ => true);
        scene.Add(new Camera { Position = new(2, 1.5f), Size = 2 });
        set(water);
        return scene;
    }

    static HeadlessGame Show() =>
        HeadlessGame.Showing(() => new SampleBoard(SampleBoard.Map(HXTileSetType.Woodland), HXTileMapRenderMode.Game), Small);

    static byte[] Picture(HeadlessGame game)
    {
        using var picture = game.Host.Capture();
        using var pixels = picture.PeekPixels();
        // The span points into the picture's memory, which is released on return, so the bytes
        // have to be copied out.
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// Reads each pixel as one number of four bytes, so a picture is blank when just one distinct
    /// number is left.
    /// </summary>
    static bool IsBlank(HeadlessGame game) => MemoryMarshal.Cast<byte, uint>(Picture(game)).ToArray().Distinct().Count() == 1;
}
