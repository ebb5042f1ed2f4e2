using System.Diagnostics;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform.Sdl;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hexfront.Engine.Platform;

/// <summary>The host that players see: a window drawn on the GPU, real input, real time and sound.</summary>
public sealed class WindowHost : Host
{
    /// <summary>Logged once the first frame is on the screen, for scripts that wait for it.</summary>
    public const string FirstFrameMessage = "The first frame is drawn.";

    /// <summary>After a stall the game goes on from where it was, and skips nothing unseen.</summary>
    const float LongestFrame = 0.1f;
    const int MinimizedFrameRate = 20;
    const float PixelsAtWhichArtIsDrawn = 1080;
    const float FinestBake = 2;
    const long UnpackedPageBytes = 48 << 20;

    readonly SdlWindow window;
    readonly SdlInput sdlInput;
    readonly SdlSpeaker? speaker;
    bool isPaused;

    WindowHost(HostOptions options, SdlWindow window) : base(WithArtFor(window, options), new Log(Console.Error))
    {
        this.window = window;
        sdlInput = new SdlInput(window, Input);
        speaker = SdlSpeaker.TryOpen(Audio, Log);
        ScreenSize = window.PixelSize;
    }

    public override TimeProvider Clock => TimeProvider.System;

    public override SKRectI SafeArea => window.SafeArea;

    public override bool IsFullScreen
    {
        get => window.IsFullScreen;
        set => window.IsFullScreen = value;
    }

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool IsTextInputActive
    {
        get => window.IsTextInputActive;
        set => window.IsTextInputActive = value;
    }

    /// <summary>What the last frame's steps and the recording of its drawing took, without the GPU's share.</summary>
    public TimeSpan FrameCpuTime { get; private set; }

    /// <exception cref="NoWindowException">There is no display, or no OpenGL.</exception>
    public static WindowHost Open(HostOptions options)
    {
        NativeHeap.ReturnLargeBlocks();
        return new(options, new SdlWindow(options.Title, options.Size));
    }

    /// <summary>Opens the window, has <paramref name="start"/> set the game up, and plays until it quits.</summary>
    /// <returns>The process's exit code.</returns>
    public static int Run(HostOptions options, Action<WindowHost> start)
    {
        try
        {
            using var host = Open(options);
            start(host);
            host.Play();
            return 0;
        }
        catch (NoWindowException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    public void SetIcon(SKImage image) => window.SetIcon(image);

    public override void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
        {
            Log.Warning($"The browser cannot be opened. {SDL_GetError()}");
        }
    }

    /// <summary>Runs and shows one frame, without waiting for the next one's turn.</summary>
    public void Step(float deltaTime)
    {
        ReadEvents();
        var start = Stopwatch.GetTimestamp();
        RunFrame(deltaTime);
        if (isPaused || !HasArea)
        {
            return;
        }

        DrawFrame(window.Screen.Surface(ScreenSize).Canvas, window.Screen.Gpu);
        FrameCpuTime = Stopwatch.GetElapsedTime(start);
        window.Screen.Present();
    }

    /// <summary>Returns when the GPU has drawn all that it was given, so that a whole frame can be timed.</summary>
    public void WaitForGpu() => window.Screen.Gpu.Flush(submit: true, synchronous: true);

    private protected override void ReleaseResources()
    {
        speaker?.Dispose();
        window.Dispose();
    }

    static HostOptions WithArtFor(SdlWindow window, HostOptions options)
    {
        // In half steps, so that a tile stays a whole number of pixels.
        var halfSteps = MathF.Round(2 * window.DisplayPixels / PixelsAtWhichArtIsDrawn);
        var pixelsPerUnit = Math.Clamp(halfSteps / 2, 1, FinestBake);

        // The few pictures that are composed on the CPU must not have to unpack their page again for every sprite.
        SKGraphics.SetResourceCacheTotalByteLimit((long)(UnpackedPageBytes * pixelsPerUnit * pixelsPerUnit));
        var art = options.Art ?? new ArtLibrary(options.AssetFolder, pixelsPerUnit) { CompressesPages = true };
        return options with { Art = art };
    }

    void Play()
    {
        var frameStart = Stopwatch.GetTimestamp();
        if (TryStep(deltaTime: 0))
        {
            Log.Info(FirstFrameMessage);
        }

        while (!IsQuitting)
        {
            var period = TimeSpan.FromSeconds(1.0 / (isPaused ? MinimizedFrameRate : Math.Max(1, TargetFrameRate)));
            if (period - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } rest)
            {
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
            }

            var elapsed = (float)Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            frameStart = Stopwatch.GetTimestamp();
            TryStep(Math.Min(elapsed, LongestFrame));
        }
    }

    bool TryStep(float deltaTime)
    {
        try
        {
            Step(deltaTime);
            return true;
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            FrameFailed.Raise(e);
            return false;
        }
    }

    unsafe void ReadEvents()
    {
        MakeCurrent();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                Quit();
            }
            else
            {
                sdlInput.Handle(e);
            }
        }

        ScreenSize = window.PixelSize;
        if (isPaused != window.IsMinimized)
        {
            isPaused = !isPaused;
            PauseChanged.Raise(isPaused);
        }
    }
}
