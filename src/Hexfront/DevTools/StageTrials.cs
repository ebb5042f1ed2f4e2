/*
 * Puts a mech, a white rounded box and a shader quad in the world, and offers actions that work on
 * them. Four of these attach a specimen node, which acts on its target in its first frame and not
 * during the click. What they change is not undone, so it stays for the trials pressed afterwards.
 */
using System.Diagnostics;
using System.Numerics;
using Hexfront.App;
using Hexfront.Board;
using Hexfront.Board.Markers;
using Hexfront.DevTools.Specimens;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.DevTools;

/// <summary>Trials in the world, on a mech and two plain shapes.</summary>
sealed class StageTrials : WorldNode
{
    const int Chevrons = 1001;
    const float CameraKeySeconds = 5;

    static readonly WorldRect Square = WorldRect.Around(Vector2.Zero, new Vector2(2));

    readonly UnitFigure mech;
    readonly ShapeNode box;
    readonly ShaderQuad quad;

    public StageTrials()
    {
        var white = Own(new ShaderMaterial("half4 main(float2 uv) { return half4(1); }"));
        Position = new Vector2(AppManager.Instance.IsLandscape ? -3 : 0, 3);
        mech = Add(new UnitFigure(HXUnitType.LightMech, HXPlayerColor.Red) { Name = "LightMech", Scale = new(2) });
        box = Add(ShapeNode.RoundedBox(Square, radius: 0.2f, SKColors.White));
        quad = Add(new ShaderQuad(white, Square));
        (box.Position, quad.Position) = (new Vector2(-2.25f, 0), new Vector2(2.25f, 0));
        // Adds the reflection layer to those that the main camera draws and keeps the others. Only
        // a camera that exists by now gets it, so the scene adds its camera before this node.
        if (Camera.Main is { } camera)
        {
            camera.CullingMask |= Camera.MaskOf(RenderLayers.Reflection);
        }
    }

    /// <summary>
    /// The order here is the order of the buttons, and renaming a method renames its button.
    /// </summary>
    public IEnumerable<Action> Trials =>
    [
        PerformanceTest, CheckCameraMoveInput, AddReflectionSpawn, AddRenderMaterial, AddSetShader, AddSkeletonManager,
        AddInputHandler, AskSteamManager,
    ];

    void PerformanceTest()
    {
        // One parent for all the chevrons, so that a single Destroy removes them.
        var crowd = Add(new WorldNode());
        var started = Stopwatch.GetTimestamp();
        for (var made = 0; made < Chevrons; made++)
        {
            crowd.Add(Marker.AttackChevron((0, 0)));
        }

        // Read before anything is logged, so it covers making and adding the chevrons, not their
        // removal. The casts below drop fractions: 2.9 ms is logged as 2.
        var elapsed = Stopwatch.GetElapsedTime(started);
        Host.Log.Info($"Performance ns: {(long)elapsed.TotalNanoseconds}");
        Host.Log.Info($"Performance ms: {(long)elapsed.TotalMilliseconds}");
        crowd.Destroy();
    }

    // One call is one frame's movement, which nobody could see, so the button keeps it up for a while.
    void CheckCameraMoveInput()
    {
        Host.Log.Info($"W, A, S and D move the camera for {CameraKeySeconds} seconds.");
        this.Tween().Over(CameraKeySeconds, _ => InputManager.Instance.CheckCameraMoveInput());
    }

    void AddReflectionSpawn() => Add(new ReflectionSpawn(mech));

    void AddRenderMaterial() => Add(new RenderMaterial(box));

    void AddSetShader() => Add(new SetShader(quad));

    void AddSkeletonManager() => Add(new SkeletonManager(mech));

    void AddInputHandler()
    {
        // The field never joins the stage. The handler copies the placeholder while it is
        // constructed, so no frame has to pass before the field is destroyed.
        var field = new TextField("Type here");
        Host.Log.Info($"Placeholder: {field.Add(new InputHandler(field)).Placeholder}");
        field.Destroy();
    }

    void AskSteamManager() => Host.Log.Info($"Initialized: {SteamManager.Initialized}");
}
