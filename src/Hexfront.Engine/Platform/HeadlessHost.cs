using Hexfront.Engine.Audio;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Input;
using SkiaSharp;

namespace Hexfront.Engine.Platform;

/// <summary>A host with a manual clock and synthetic input, which draws only when asked for a picture.</summary>
public sealed class HeadlessHost : Host
{
    public const float FrameTime = 1f / 60;

    readonly List<string> openedUrls = [];
    readonly List<Playback> playedSounds = [];
    SKRectI? safeArea;

    public HeadlessHost(HostOptions? options = null)
        : base((options ?? new()) with { Seed = options?.Seed ?? 0 }, new Log())
    {
        ScreenSize = options?.Size ?? new SKSizeI(1920, 1080);
        Clock = new FrameClock(this);
        Audio.Started += playedSounds.Add;
    }

    public override TimeProvider Clock { get; }

    public override SKRectI SafeArea => safeArea ?? SKRectI.Create(ScreenSize);

    public override bool IsFullScreen { get; set; }

    public override string Clipboard { get; set; } = "";

    public override bool IsTextInputActive { get; set; }

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>Every sound and piece of music that was started, oldest first.</summary>
    public IReadOnlyList<Playback> PlayedSounds => playedSounds;

    public override void OpenUrl(string url) => openedUrls.Add(url);

    public void Resize(int width, int height, SKRectI? safeArea = null) =>
        (ScreenSize, this.safeArea) = (new SKSizeI(width, height), safeArea);

    public void SetPaused(bool paused)
    {
        MakeCurrent();
        PauseChanged.Raise(paused);
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float deltaTime = FrameTime) => RunFrame(deltaTime);

    /// <summary>Runs as many frames as fill <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / FrameTime); frames > 0; frames--)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds, or throws when that takes too much of the game's time.</summary>
    public void AdvanceUntil(Func<bool> condition, float timeoutSeconds = 60)
    {
        MakeCurrent();
        var deadline = Time + timeoutSeconds;
        while (!condition())
        {
            if (Time >= deadline)
            {
                throw new TimeoutException($"Still waiting after {timeoutSeconds} s in \"{Scenes.CurrentName}\".");
            }

            Step();
        }
    }

    /// <summary>Feeds in the events and runs frames until the game has seen them all.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events)
        {
            Input.Enqueue(inputEvent);
        }

        while (Input.HasPendingEvents)
        {
            Step();
        }
    }

    /// <summary>Draws the screen as it stands.</summary>
    public SKImage Capture() => Pictures.Draw(ScreenSize, canvas => DrawFrame(canvas, gpu: null));

    /// <summary>Runs the drawing code without filling the screen's pixels, which is what takes the time.</summary>
    public void DrawUnseen()
    {
        using var canvas = new SKNoDrawCanvas(ScreenSize.Width, ScreenSize.Height);
        DrawFrame(canvas, gpu: null);
    }

    public void SavePng(string path)
    {
        using var image = Capture();
        image.SavePng(path);
    }

    /// <summary>A calendar that starts at a fixed moment and moves only with the frames.</summary>
    sealed class FrameClock(Host host) : TimeProvider
    {
        static readonly DateTimeOffset Start = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Start.AddSeconds(host.Time);
    }
}
