/*
 * Checks input that reaches the world behind the interface, such as dragging, zooming and
 * clicking, and the vertices of rounded quads. The constructor makes a main camera of size 5,
 * which shows 10 world units over 1080 pixels, or 108 pixels per unit; the pixel distances in the
 * tests rest on that. Nodes join the current scene through Add before they are used.
 */
using System.Numerics;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;
using Hexfront.Engine.Widgets;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.Ui;

public sealed class WorldInputTests : IDisposable
{
    static readonly Vector2 Middle = new(960, 540);
    /// <summary>
    /// Falls inside the card of 100 by 100 at the top left, so input here belongs to the interface.
    /// </summary>
    static readonly Vector2 OnCard = new(50, 50);

    readonly HeadlessGame game = HeadlessGame.Showing(() => new Card().Sized(100).At(Anchor.TopLeft));
    readonly Camera camera;

    public WorldInputTests()
    {
        camera = Add(new Camera { Size = 5 });
        camera.MakeMain();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_campaign_camera_keeps_the_grabbed_point_under_the_pointer_up_to_its_bounds()
    {
        var manager = Add(new CameraManager(camera));

        // At 108 pixels per unit this drag is 2 units right and 1 down. The camera moves the
        // opposite way, to (-2, 1), which keeps the grabbed point under the pointer.
        game.Host.Drag(Middle, Middle + new Vector2(216, 108));
        Assert.Equal(new Vector2(-2, 1), Vector2.Round(camera.Position * 100) / 100);
        // Another 900 pixels would take the camera past -10, so it has to stop at its bound of -6.
        game.Host.Drag(Middle, Middle + new Vector2(900, 0));
        Assert.Equal(-6, camera.Position.X);

        manager.DisableInput = true;
        game.Host.Drag(Middle, Vector2.Zero);
        game.Host.Scroll(Middle, 3);
        Assert.Equal((-6f, 5f), (camera.Position.X, camera.Size));
    }

    [Fact]
    public void Pinch_and_wheel_zoom_within_bounds_but_not_over_the_interface()
    {
        Add(new PanZoom(camera));
        // The card swallows this scroll; the same scroll over the world goes to the upper limit of
        // 12.
        game.Host.Scroll(OnCard, -100);
        Assert.Equal(5, camera.Size);
        game.Host.Scroll(Middle, -100);
        Assert.Equal(12, camera.Size);

        game.Host.Finger(1, Middle, TouchPhase.Began);
        game.Host.Finger(2, Middle + new Vector2(100, 0), TouchPhase.Began);
        // The fingers go from 100 to 400 pixels apart, which brings the size from 12 to 9 and does
        // not divide it by four.
        game.Host.Finger(2, Middle + new Vector2(400, 0), TouchPhase.Moved);
        Assert.Equal(9, camera.Size, tolerance: 0.001f);
    }

    [Fact]
    public void A_click_in_the_world_is_neither_a_drag_nor_a_miss()
    {
        // The area is one unit wide, so it ends 54 pixels from the middle. The drag ends inside it
        // at 40 but is no click, and the click at 60 misses.
        var (handler, clicks) = (Add(new ClickHandler(WorldRect.Around(Vector2.Zero, Vector2.One))), 0);
        handler.PointerClickEvent.Listen(handler, () => clicks++);

        game.Host.Drag(Middle, Middle + new Vector2(40, 0));
        game.Host.Click(Middle + new Vector2(60, 0));
        game.Host.Click(Middle);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_rounded_quad_keeps_its_corners_circular_when_stretched()
    {
        var quad = Add(new RoundedQuadMesh { CornerVertexCount = 1, Scale = new Vector2(4, 2) });

        // Skips the centre, which comes first, and applies the scale to get lengths in the world.
        // Each corner then cuts off 297 thousandths both across and down, although the quad is
        // twice as wide as high.
        var rim = quad.UpdateMesh().Skip(1).Select(vertex => Vector2.Round(vertex * quad.Scale * 1000)).ToArray();

        Assert.Equal([new(-2000, 703), new(-1703, 1000), new(1703, 1000), new(2000, 703)], rim[..4]);
        // Two vertices for each of the four corners, even with a count of 1.
        Assert.Equal(8, rim.Length);
    }

    [Fact]
    public void A_rounded_quad_in_the_units_of_its_rectangle_spans_it_and_shrinks_radii_that_do_not_fit()
    {
        // A corner's radius is the given value plus 0.297, so the top ones come to 3 and 1 and the
        // unset bottom ones to 0.297.
        var quad = Add(new RoundedQuadMesh
        {
            UsePercentage = false,
            Rect = new WorldRect(Vector2.Zero, new Vector2(4, 2)),
            RoundTopLeft = 3 - 0.297f,
            RoundTopRight = 1 - 0.297f,
            CornerVertexCount = 2,
        });

        var rim = quad.UpdateMesh().Skip(1).Select(vertex => Vector2.Round(vertex * 1000) / 1000).ToArray();

        // 3 and 1 are too much for a width of 4 by nothing, but 3 and 0.297 are too much for a height of 2.
        var fit = 2 / 3.297f;
        Assert.Equal(new Vector2(2, 1), quad.UpdateMesh()[0]);
        // The factor is about 0.607 and shrinks the radius of 3 to about 1.82, so the rim starts
        // at (0, 0.18) and goes on at (1.82, 2).
        Assert.Equal([new(0, MathF.Round((2 - 3 * fit) * 1000) / 1000), new(MathF.Round(3 * fit * 1000) / 1000, 2)], rim[..2]);
        Assert.All(rim, vertex => Assert.True(vertex is { X: >= 0 and <= 4, Y: >= 0 and <= 2 }));
    }

    [Fact]
    public void A_double_sided_rounded_quad_has_a_second_centre_and_its_rim_again_backwards()
    {
        var quad = Add(new RoundedQuadMesh { CornerVertexCount = 3, DoubleSided = true });

        var vertices = quad.UpdateMesh();

        // Two sides of one centre and 4 * 3 rim vertices make 26. The second centre is at index 13
        // and its rim starts at 14, in reverse so that it faces the other way.
        Assert.Equal(2 * 12 + 2, vertices.Count);
        Assert.Equal(vertices[0], vertices[13]);
        Assert.Equal(vertices.Skip(1).Take(12).Reverse(), vertices.Skip(14));
    }

    T Add<T>(T node) where T : Node => game.Host.Scenes.Current!.Add(node);
}
