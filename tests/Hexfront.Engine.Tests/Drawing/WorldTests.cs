/*
 * Draws small scenes without a window and compares the picture with a string of letters. The
 * constructor builds a host on a temporary art folder, with one camera in the persistent tree;
 * tests add nodes there, and Screen captures a frame and reads it. The four words of a string are
 * rows from the top, so the first is y = 3 and the last y = 0, while the letters in a word run
 * from x = 0 to 3. A tile's place in the string thus follows from its world position.
 */
using System.Numerics;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;
using SkiaSharp;

namespace Hexfront.Engine.Tests.Drawing;

/// <summary>The camera sees four tiles by four; a picture is read as a letter for the middle of each.</summary>
public sealed class WorldTests : IDisposable
{
    static readonly Dictionary<SKColor, char> Letters = new()
    {
        [SKColors.Black] = '.',
        [SKColors.White] = 'w',
        [SKColors.Red] = 'r',
        [SKColors.Blue] = 'b',
    };

    /// <summary>
    /// A tile is 128 units wide. Tile is centred on its pivot, but the middle of Flag lies at (128,
    /// -128) in SVG, where y runs down, so it hangs one tile right of its pivot and one above. That
    /// offset makes turns and flips visible.
    /// </summary>
    readonly ArtFolder art = new ArtFolder()
        .With("art/palette.css", ":root {}")
        .With("art/test/palette.css", ".Red { --army: #f00; } .Blue { --army: #00f; }")
        .WithSheet("art/test/sheet.svg", """
            <symbol id="Tile" viewBox="-64 -64 128 128"><path d="M-64-64h128v128H-64z" fill="#fff"/></symbol>
            <symbol id="Flag" viewBox="64 -192 128 128"><path d="M64-192h128v128H64z" fill="var(--army)"/></symbol>
            """)
        .With("animation/pole.rig.json", """
            { "atlas": "test", "parts": [{ "name": "flag", "sprite": "Flag" }],
              "clips": { "Fall": { "duration": 1, "tracks": { "flag.rotation": [[0, 0], [1, 90]] } } } }
            """);

    readonly HeadlessHost host;
    readonly Node world;
    readonly Camera camera;

    public WorldTests()
    {
        host = new HeadlessHost(new HostOptions { Size = new(64, 64), Art = art.Open() });
        world = host.Persistent;
        // Size is half the height of the view, so the camera sees from -0.5 to 3.5 both ways, at
        // 16 pixels a tile.
        camera = world.Add(new Camera { Position = new(1.5f, 1.5f), Size = 2 });
    }

    public void Dispose()
    {
        host.Dispose();
        art.Dispose();
    }

    /// <summary>
    /// With the parent at (1, 1) the flag shows at (2, 2). A turn of 90 degrees runs anticlockwise
    /// and takes its offset from (1, 1) to (-1, 1), so it shows at (0, 2), as it does when x is
    /// flipped; flipping y gives (2, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, ".... ..r. .... ....")]
    [InlineData(90, 1, 1, ".... r... .... ....")]
    [InlineData(0, -1, 1, ".... r... .... ....")]
    [InlineData(0, 1, -1, ".... .... .... ..r.")]
    public void A_sprite_hangs_from_its_pivot_and_follows_its_ancestors(float turn, int scaleX, int scaleY, string seen)
    {
        // Starts out of view and is moved after the first picture, so the sprite must follow a
        // change made above it, through a plain node that has no position.
        var parent = world.Add(new WorldNode { Position = new(50, 50) });
        parent.Add(new Node()).Add(new SpriteNode(Sprite("Flag")) { Scale = new(scaleX, scaleY) });
        Assert.Equal(".... .... .... ....", Screen());

        (parent.Position, parent.Rotation) = (new(1, 1), turn);
        Assert.Equal(seen, Screen());
    }

    [Fact]
    public void Sorting_layers_come_before_orders_and_those_before_the_tree()
    {
        // Both cover the top left tile, the first letter read. Blue wins as the later child, loses
        // with order -1, and wins again with layer 1 although its order is still -1.
        var (red, blue) = (Tile(0, 3, SKColors.Red), Tile(0, 3, SKColors.Blue));
        Assert.Equal('b', Screen()[0]);
        blue.SortingOrder = -1;
        Assert.Equal('r', Screen()[0]);
        blue.SortingLayer = 1;
        Assert.Equal('b', Screen()[0]);
        blue.Alpha = 0;
        Assert.Equal('r', Screen()[0]);
        (red.Layer, camera.CullingMask) = (16, Camera.MaskOf(0));
        // Blue is still transparent, and red is now on layer 16, which a mask of layer 0 leaves
        // out.
        Assert.Equal('.', Screen()[0]);
    }

    [Fact]
    public void Tiles_meet_without_a_seam_at_any_zoom()
    {
        host.Resize(256, 256);
        // The tiles run from -3 to 6 on both axes, which is more than the widest view below takes
        // in, so any colour but white comes from a seam.
        for (var i = 0; i < 100; i++)
        {
            Tile(i % 10 - 3, i / 10 - 3, SKColors.White);
        }

        for (var size = 1f; size < 3; size += 0.13f)
        {
            (camera.Size, camera.Position) = (size, new Vector2(size / 3, 1));
            using var image = host.Capture();
            using var pixels = SKBitmap.FromImage(image);
            Assert.Equal([SKColors.White], pixels.Pixels.Distinct());
        }
    }

    [Fact]
    public void A_rig_plays_with_the_frames_in_its_skin()
    {
        var rig = world.Add(new RigNode("pole", "Red") { Position = new(1, 1) });
        // A rig turns the other way from a node: at 90 degrees the flag has gone clockwise from
        // (2, 2) to (2, 0).
        var routine = rig.Run([rig.Play("Fall")]);
        Assert.Equal(".... ..r. .... ....", Screen());

        // Changed while the clip runs, so the new skin has to reach the frames without restarting
        // it.
        rig.Skin = "Blue";
        host.AdvanceUntil(() => !routine.IsRunning);
        Assert.Equal(".... .... .... ..b.", Screen());
    }

    [Fact]
    public void Shapes_meshes_and_sprites_share_one_order()
    {
        // The line is added after both tiles and covers the first, but the second has order 1 and
        // stays above it, hence "rwr." in the bottom row.
        Tile(0, 0, SKColors.White);
        Tile(1, 0, SKColors.White).SortingOrder = 1;
        world.Add(ShapeNode.Line([new(0, 0), new(2, 0)], width: 0.5f, SKColors.Red));
        world.Add(ShapeNode.Disc(0.4f, SKColors.Blue)).Position = new(3, 3);
        world.Add(new MeshNode()).SetMesh([new(-1, 1.5f), new(1, 1.5f), new(0, 2.5f)], [0, 1, 2]);

        Assert.Equal("...b w... .... rwr.", Screen());
    }

    [Fact]
    public void A_material_shows_a_cameras_target_upright_and_a_still_camera_draws_only_when_told()
    {
        var tile = Tile(100, 101, SKColors.Red);
        var target = world.Own(new RenderTarget(new(32, 32)));
        // Sees two tiles by two, from 99.5 to 101.5, with the red tile in its top left quarter.
        // Stretched over the main view, that quarter fills two by two letters; a target shown
        // upside down would put them at the bottom.
        var distant = world.Add(new Camera { Position = new(100.5f), Size = 1, Target = target, IsStill = true });
        var material = world.Own(
            new ShaderMaterial("uniform shader view; half4 main(float2 p) { return view.eval(p); }"));
        material.Set("view", target);
        world.Add(new ShaderQuad(material, camera.View));
        Assert.Equal("rr.. rr.. .... ....", Screen());

        // The still camera keeps its old picture until Redraw, even though the main camera draws
        // again.
        tile.Tint = SKColors.Blue;
        Assert.Equal("rr.. rr.. .... ....", Screen());
        distant.Redraw();
        Assert.Equal("bb.. bb.. .... ....", Screen());
    }

    [Fact]
    public void An_effect_reworks_the_finished_picture_once_its_uniforms_are_set()
    {
        Tile(0, 3, SKColors.Red);
        // The coordinates run from 0 to 1 with y down. The shift moves the picture one tile right
        // and two down, and swapping the channels turns red to blue, so a missing step shows in
        // the place or in the colour.
        camera.Effect = world.Own(new ShaderMaterial("""
            uniform shader image;
            uniform float2 shift;
            half4 main(float2 p) { return image.eval(fract(p - shift)).bgra; }
            """));
        Assert.Contains("shift", Assert.Throws<InvalidOperationException>(Screen).Message);

        camera.Effect.Set("shift", new Vector2(0.25f, 0.5f));
        Assert.Equal(".... .... .b.. ....", Screen());
    }

    [Fact]
    public void Screen_pixels_run_down_and_tiles_run_up()
    {
        // The height still holds four tiles, now 25 pixels each, so the width holds eight: x from
        // -2.5 to 5.5.
        host.Resize(200, 100);
        Assert.Equal(new Vector2(-2.5f, 3.5f), camera.ScreenToWorld(Vector2.Zero));
        Assert.Equal(new Vector2(200, 100), camera.WorldToScreen(new(5.5f, -0.5f)));
    }

    [Fact]
    public void A_burst_flies_out_and_ends_with_its_last_particle()
    {
        // Speed and direction are ranges with equal ends, so the particles fly as one: straight up
        // at 4 tiles a second, at (0, 2) after half a second.
        var style = new ParticleStyle(Sprite("Tile")) { Speed = (4, 4), Direction = (90, 90) };
        var burst = world.Add(new ParticleBurst(style, count: 3) { Tint = SKColors.Red });
        host.Advance(0.5f);
        Assert.Equal(".... r... .... ....", Screen());

        host.Advance(0.6f);
        Assert.True(burst.IsDestroyed);
    }

    /// <summary>
    /// Takes one pixel per tile, at 8, 24, 40 and 56 in a picture of 64. The width serves for both
    /// axes, so the picture must be square. Alpha is ignored, and a colour that is not exactly one
    /// of the known ones reads as '?'.
    /// </summary>
    static string Read(SKImage image)
    {
        using var pixels = SKBitmap.FromImage(image);
        int Middle(int tile) => (2 * tile + 1) * image.Width / 8;
        char Letter(int x, int y) =>
            Letters.GetValueOrDefault(pixels.GetPixel(Middle(x), Middle(y)).WithAlpha(255), '?');
        int[] tiles = [0, 1, 2, 3];
        return string.Join(' ', tiles.Select(y => string.Concat(tiles.Select(x => Letter(x, y)))));
    }

    string Screen()
    {
        using var image = host.Capture();
        return Read(image);
    }

    Sprite Sprite(string name) => host.Art.Atlas("test", "Red")[name];

    SpriteNode Tile(int x, int y, SKColor tint) =>
        world.Add(new SpriteNode(Sprite("Tile")) { Position = new(x, y), Tint = tint });
}
