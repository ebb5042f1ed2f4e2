using System.Numerics;
using Hexfront.Dialogue;
using Hexfront.Model.Events;
using Hexfront.Online.Service;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.App;

/// <summary>
/// The application object that outlives the scenes: scene changes, frame rate, orientation, alerts, dialogue and
/// the credits.
/// </summary>
public sealed class AppManager : Node
{
    public const float FadeSpeed = 3;
    const float CreditsMusicDelay = 1;

    readonly WidgetOverlay overlay;
    readonly FrameRatePolicy frameRate;
    readonly Canvas fadeShield;
    Credits? credits;
    bool wentToBackground;

    public AppManager(AppOptions options)
    {
        IsMobilePlatform = options.SimulateMobilePlatform;
        overlay = WidgetOverlay.Of(Host);
        frameRate = Add(new FrameRatePolicy(IsMobilePlatform));
        frameRate.SwitchToHigh();
        fadeShield = Add(new Canvas(Layers.SceneChange) { Name = "FadeShield" });
        Host.PauseChanged.Listen(this, OnPauseChanged);
        FollowScreen();
    }

    public static AppManager Instance => Host.Current.Services.Get<AppManager>();

    public Signal OnOrientationChange { get; } = new();

    /// <summary>Raised after every change of <see cref="CanvasSize"/>, and after a change of orientation.</summary>
    public Signal OnResolutionChange { get; } = new();

    /// <summary>Raised when a line starts, by when the <see cref="DialogManager"/> describes it.</summary>
    public Signal OnDialogLineStart { get; } = new();

    /// <summary>Raised once for each conversation, when its box has closed.</summary>
    public Signal OnDialogComplete { get; } = new();

    /// <summary>The one player of conversations, made on first use.</summary>
    public DialogManager DialogManager => field ??= new DialogManager(this);

    public bool IsMobilePlatform { get; }

    public bool IsDesktopPlatform => !IsMobilePlatform;

    /// <summary>Whether the screen is wider than high; a square one is portrait.</summary>
    public bool IsLandscape { get; private set; } = true;

    /// <summary>The least size of the canvas in landscape. Portrait swaps the sides.</summary>
    public Vector2 ReferenceResolution => IsMobilePlatform ? new(1334, 750) : new(1920, 1080);

    /// <summary>Half the height, in tiles, that the battle's camera shows in landscape.</summary>
    public float CameraSizeLandscape => IsMobilePlatform ? 4.5f : 6;

    /// <summary>The screen in canvas units.</summary>
    public Vector2 CanvasSize { get; private set; }

    /// <summary>How the last scene that was loaded with a mode was opened.</summary>
    public SceneMode SceneMode { get; set; }

    /// <summary>The frame rate of a still screen. Offered; nothing in the game reads it.</summary>
    public int LowTargetFrameRate => frameRate.Low;

    /// <summary>Offered; nothing in the game calls it.</summary>
    public string GetOrientationName() => IsLandscape ? "Landscape" : "Portrait";

    public void SwitchToHighFramerate() => frameRate.SwitchToHigh();

    public void SwitchToLowFramerate() => frameRate.SwitchToLow();

    public void StartLowTargetFrameRateTimer() => frameRate.SwitchToLowSoon();

    /// <summary>Fades through black to a scene. Ignored while another fade runs.</summary>
    public void LoadScene(string name, SceneMode mode = SceneMode.Default)
    {
        // A request that the fader drops must not change the mode of the one that it is serving.
        if (!Host.Fader.IsFading)
        {
            SceneMode = mode;
        }

        LoadScene(name, FadeSpeed);
    }

    public void LoadScene(string name, float speed)
    {
        Host.Fader.Fade(name, SKColors.Black, speed);
        RaiseShield();
    }

    public void LoadSceneInstant(string name)
    {
        Host.Scenes.Load(name);
        RaiseShield();
    }

    /// <summary>Fetches an online match and fades to it, unless the player has left the scene by then.</summary>
    /// <param name="ownerId">The match's owner.</param>
    /// <param name="matchId">The match.</param>
    /// <param name="failed">Runs after an alert has said why the match could not be opened.</param>
    public void LoadMatchToGameScene(string ownerId, string matchId, Action? failed = null) =>
        BCConfig.Instance.ReadMatchCloud(
            ownerId,
            matchId,
            loaded =>
            {
                BCConfig.Instance.LoadHXMatch(loaded);
                LoadScene(SceneNames.Game);
            },
            failure =>
            {
                ShowAlert($"The match could not be opened. {failure.Error}");
                failed?.Invoke();
            },
            owner: Host.Scenes.Current);

    /// <summary>Shows a message until the player closes it, even across a change of scene.</summary>
    public UIAlert ShowAlert(string message) => Add(new UIAlert(message));

    public void LoadAndSetupDialogTemplate(DialogEntry entry, float delay, bool showBackground) =>
        DialogManager.StartDialogEntry(entry, delay, showBackground);

    /// <param name="startDelay">The seconds before the first part appears.</param>
    /// <param name="leave">What the back button does; it should call <see cref="HideCredits"/>.</param>
    public void ShowCredits(float startDelay, Action leave)
    {
        HideCredits();
        credits = Add(new Credits(startDelay, leave));
        HXAudioManager.Instance.PlayMusic(MusicType.CAMPAIGN, false, CreditsMusicDelay);
    }

    public void HideCredits() => credits?.Destroy();

    protected override void Update(float deltaTime) => FollowScreen();

    // A click during a fade would change the set-up for a scene change that the fader then drops.
    protected override void LateUpdate(float deltaTime) => fadeShield.BlocksPointer = Host.Fader.IsFading;

    // A reply that changes the scene is handled before the input of the same frame.
    void RaiseShield() => fadeShield.BlocksPointer = true;

    void OnPauseChanged(bool paused)
    {
        if (!paused && wentToBackground)
        {
            BCConfig.Instance.Reconnect();
        }

        wentToBackground = paused;
    }

    void FollowScreen()
    {
        var screen = Host.ScreenSize;
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            return;
        }

        var (wasLandscape, oldSize) = (IsLandscape, CanvasSize);
        var reference = ReferenceResolution;
        IsLandscape = screen.Width > screen.Height;
        overlay.ReferenceResolution = IsLandscape ? reference : new Vector2(reference.Y, reference.X);
        CanvasSize = overlay.Size;

        if (IsLandscape != wasLandscape)
        {
            OnOrientationChange.Raise();
        }

        if (CanvasSize != oldSize)
        {
            OnResolutionChange.Raise();
        }
    }
}
