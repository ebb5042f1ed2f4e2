using System.Collections.Concurrent;
using System.Numerics;
using Hexfront.Engine.Audio;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Input;
using Hexfront.Engine.Scenes;
using SkiaSharp;

namespace Hexfront.Engine.Platform;

/// <summary>All that one running game stands on: its nodes, its time, its input and its screen.</summary>
public abstract class Host : IDisposable
{
    const string SettingsFile = "Settings.json";

    [ThreadStatic]
    static Host? current;

    readonly ConcurrentQueue<Action> posted = [];

    private protected Host(HostOptions options, Log log)
    {
        MakeCurrent();
        Log = log;
        DataFolder = options.DataFolder;
        AssetFolder = options.AssetFolder;
        Art = options.Art ?? new ArtLibrary(AssetFolder);
        Audio = new AudioSystem(this);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Settings = new Settings(DataFolder is null ? null : Path.Combine(DataFolder, SettingsFile), log);
        Root = new Node(nameof(Root));
        Root.RefreshLiveness();
        Persistent = Root.Add(new Node(nameof(Persistent)));
        Scenes = new SceneDirector(Root);
        Scenes.Loaded.Listen(Root, Services.DropDestroyed);
        Fader = new SceneFader(Scenes, log);
        Renderer = new WorldRenderer(Root, Tree);
    }

    /// <summary>The host that this thread last created, stepped or drew.</summary>
    public static Host Current => current ?? throw new InvalidOperationException("No host runs on this thread.");

    /// <summary>Holds <see cref="Persistent"/> and, after it, the loaded scene.</summary>
    public Node Root { get; }

    /// <summary>The parent of the nodes that outlive scenes.</summary>
    public Node Persistent { get; }

    public SceneDirector Scenes { get; }

    public SceneFader Fader { get; }

    public HostServices Services { get; } = new();

    public InputState Input { get; } = new();

    public IOverlay? Overlay { get; set; }

    public Log Log { get; }

    public Settings Settings { get; }

    public Random Random { get; }

    public string? DataFolder { get; }

    public string AssetFolder { get; }

    public ArtLibrary Art { get; }

    public AudioSystem Audio { get; }

    /// <summary>The calendar's time. <see cref="Time"/> is the game's.</summary>
    public abstract TimeProvider Clock { get; }

    /// <summary>The seconds of all frames so far.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>In pixels.</summary>
    public SKSizeI ScreenSize { get; private protected set; }

    /// <summary>The part of the screen, in pixels, that no notch or system bar covers.</summary>
    public abstract SKRectI SafeArea { get; }

    public abstract bool IsFullScreen { get; set; }

    /// <summary>The most frames to run in a second.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public abstract string Clipboard { get; set; }

    /// <summary>Whether a text field has the focus; a window reports typed text only then.</summary>
    public abstract bool IsTextInputActive { get; set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Raised with true when the game goes to the background and with false when it returns.</summary>
    public Signal<bool> PauseChanged { get; } = new();

    /// <summary>Raised by a window after it has logged a frame's exception. A headless host lets it fly.</summary>
    public Signal<Exception> FrameFailed { get; } = new();

    internal NodeTree Tree { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal WorldRenderer Renderer { get; }

    private protected bool HasArea => ScreenSize is { Width: > 0, Height: > 0 };

    public void MakeCurrent() => current = this;

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public bool IsOverInterface(Vector2 position) => Overlay?.IsOver(position) ?? false;

    /// <summary>Opens a web address in the system's browser.</summary>
    public abstract void OpenUrl(string url);

    public void Quit() => IsQuitting = true;

    public void Dispose()
    {
        var previous = current;
        MakeCurrent();
        try
        {
            Root.Destroy();
        }
        finally
        {
            Renderer.Dispose();
            ReleaseResources();
            current = previous == this ? null : previous;
        }
        GC.SuppressFinalize(this);
    }

    private protected virtual void ReleaseResources() { }

    private protected void RunFrame(float deltaTime)
    {
        MakeCurrent();
        FrameCount++;
        DeltaTime = deltaTime;
        Time += deltaTime;
        Input.Advance();
        Fader.Advance(deltaTime);
        Scenes.LoadPending();
        Tree.StartNewNodes(Root);

        // Work that this work posts waits for the next frame.
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            action();
        }

        Overlay?.HandleInput(Input);

        Tree.StartNewNodes(Root);
        Tree.Update(deltaTime);
        Scheduler.Advance(deltaTime, FrameCount);
        Tree.StartNewNodes(Root);
        Tree.LateUpdate(deltaTime);
        if (HasArea)
        {
            Overlay?.Arrange(ScreenSize);
        }
    }

    private protected void DrawFrame(SKCanvas canvas, GRContext? gpu)
    {
        MakeCurrent();
        canvas.RestoreToCount(1);
        canvas.Clear(SKColors.Black);
        Renderer.DrawCameras(canvas, ScreenSize, gpu);
        Overlay?.Draw(canvas);
        Fader.Draw(canvas);
    }
}
