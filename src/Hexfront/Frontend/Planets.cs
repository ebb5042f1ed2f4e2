using System.Numerics;
using Hexfront.Board;

namespace Hexfront.Frontend;

/// <summary>The worlds that drift at the edges of the menus' sky, whatever the shape of the screen.</summary>
sealed class Planets : Node
{
    const float BobHeight = 0.08f;
    const float BobSpeed = 0.5f;

    /// <summary>Places run from -1 to 1 across the view, with y up.</summary>
    static readonly (string Sprite, Vector2 Place)[] Worlds =
    [
        ("RingedPlanet", new(-1.06f, -0.8f)),
        ("HexMoon", new(0.95f, 0.88f)),
        ("IcePlanet", new(-0.94f, 0.89f)),
        ("Asteroids", new(0.96f, -0.6f)),
    ];

    readonly Camera camera;
    readonly SpriteNode[] nodes;

    public Planets(Camera camera)
    {
        this.camera = camera;
        var atlas = Host.Art.Atlas(StarBackground.Atlas);
        nodes = [.. Worlds.Select(world => Add(new SpriteNode(atlas[world.Sprite]) { Layer = RenderLayers.Stars }))];
    }

    protected override void LateUpdate(float deltaTime)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            var bob = BobHeight * (float)Math.Sin(Host.Time * BobSpeed + 2 * i);
            nodes[i].Position = Worlds[i].Place * camera.View.Size / 2 + new Vector2(0, bob);
        }
    }
}
