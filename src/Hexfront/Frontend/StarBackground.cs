using System.Numerics;
using Hexfront.App;
using Hexfront.Board;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend;

/// <summary>
/// The night sky of the menus: the battle's firmament, with turning nebulae and stars that twinkle in waves. It has a
/// camera of its own behind all others.
/// </summary>
public sealed class StarBackground : Node
{
    public const string Atlas = "menu";

    /// <summary>The share of the camera's travel that the first layer follows; each further one adds as much.</summary>
    const float Ratio = 0.15f;

    const float HalfShorterSide = 5;
    const float NebulaTurnSeconds = 200;
    const float NebulaScale = 5.5f;
    const float WaveSeconds = 14;

    /// <summary>How long a wave takes to reach the last star.</summary>
    const float WaveSpread = 9;

    const float RestingScale = 0.35f;
    const int WaveStars = 72;
    const int DiscStars = 26;

    /// <summary>How far from the middle the stars reach, which covers both orientations.</summary>
    const float Reach = 10;

    static readonly SKColor[] StarColors = [Theme.Gold, Theme.Lilac, 0xFF7FF5E4];

    readonly Camera camera;
    readonly Camera? targetCamera;

    /// <param name="targetCamera">The scene's own camera, if it has one, for the sky to shift with.</param>
    public StarBackground(Camera? targetCamera = null)
    {
        this.targetCamera = targetCamera;
        var mask = Camera.MaskOf(RenderLayers.Stars);
        targetCamera?.CullingMask &= ~mask;
        camera = Add(new Camera("StarCamera") { CullingMask = mask, Depth = int.MinValue });
        camera.Add(new Firmament { Layer = RenderLayers.Stars });

        var (near, far, nebulae) = (new WorldNode("Near"), new WorldNode("Far"), new WorldNode("Nebulae"));
        BackgroundLayers = [near, far, nebulae];
        foreach (var layer in BackgroundLayers.Reverse())
        {
            Add(layer);
        }

        Stars = [.. Enumerable.Range(0, WaveStars).Select(i => far.Add(WaveStar(i)))];
        for (var i = 0; i < DiscStars; i++)
        {
            near.Add(new Star(StarColors[i % StarColors.Length]) { Position = new Scatter(i, 1).Offset(Reach) })
                .SetLoops(idleAmount: 1 + i % 3, twinkleAmount: 1 + i % 2);
        }

        Turn(nebulae.Add(Nebula("Nebula1", new(-5, -2.5f))), -360);
        Turn(nebulae.Add(Nebula("Nebula2", new(5, 3))), 360);
        nebulae.Add(Nebula("Nebula3", new(0, 0)));
        FollowCamera();
    }

    /// <summary>From the nearest to the farthest.</summary>
    public IReadOnlyList<WorldNode> BackgroundLayers { get; }

    /// <summary>The stars that the waves pass over.</summary>
    public IReadOnlyList<WorldNode> Stars { get; }

    /// <summary>The sky with planets along its sides, which a menu leaves bare except on a phone.</summary>
    public static StarBackground WithPlanets()
    {
        var sky = new StarBackground();
        if (AppManager.Instance.IsDesktopPlatform)
        {
            sky.Add(new Planets(sky.camera));
        }

        return sky;
    }

    protected override void OnStart() => Run(TwinkleInWaves());

    protected override void LateUpdate(float deltaTime) => FollowCamera();

    void FollowCamera()
    {
        camera.Size = HalfShorterSide / Math.Min(camera.Aspect, 1);
        camera.Position = targetCamera?.WorldPosition ?? Vector2.Zero;
        for (var i = 0; i < BackgroundLayers.Count; i++)
        {
            BackgroundLayers[i].Position = camera.Position * Ratio * (i + 1);
        }
    }

    SpriteNode Nebula(string name, Vector2 position) => new(Host.Art.Atlas(Atlas)[name])
    {
        Layer = RenderLayers.Stars,
        Position = position,
        Scale = new Vector2(NebulaScale),
    };

    SpriteNode WaveStar(int index) => new(Host.Art.Atlas(Atlas)["Sparkle"])
    {
        Layer = RenderLayers.Stars,
        Position = new Scatter(index, 0).Offset(Reach),
        Scale = new Vector2(RestingScale),
    };

    void Turn(WorldNode nebula, float degrees) =>
        this.Tween().Rotate(nebula, degrees, NebulaTurnSeconds, Ease.Linear).Loop();

    IEnumerable<Wait> TwinkleInWaves()
    {
        while (true)
        {
            var every = Host.Random.Next(2, 4);
            for (var i = 0; i < Stars.Count; i += every)
            {
                TwinkleIn(Stars[i], WaveSpread * i / Stars.Count);
            }

            yield return Wait.Seconds(WaveSeconds);
        }
    }

    void TwinkleIn(WorldNode star, float delay) => this.Tween()
        .Delay(delay)
        .Scale(star, Vector2.One, seconds: 0.9f, Ease.OutBack)
        .Scale(star, star.Scale, seconds: 1.8f, Ease.InOutSine);
}
