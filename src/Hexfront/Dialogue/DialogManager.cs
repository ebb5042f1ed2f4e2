using Hexfront.App;
using Hexfront.Dialogue.Script;
using Hexfront.Model.Events;

namespace Hexfront.Dialogue;

/// <summary>Plays the story's conversations one after another, and reports through the application.</summary>
public sealed class DialogManager
{
    /// <summary>The least seconds between two taps that count.</summary>
    const float InputDelay = 0.2f;

    const int BlipsPerVoice = 4;

    readonly AppManager app;
    readonly DialogBox box;
    readonly Queue<Conversation> waiting = [];
    Conversation? running;
    Tween? transition;
    bool takesTaps;
    double lastTapTime = double.NegativeInfinity;
    int currentDialogSound;

    public DialogManager(AppManager app)
    {
        this.app = app;
        box = app.Add(new DialogBox(Tap));
        app.Host.Scenes.Loaded.Listen(app, DropAbandoned);
    }

    /// <summary>Whether a conversation runs: from its request until its box has closed.</summary>
    public bool Active => running is not null;

    /// <summary>The entry of the line on screen, or of the last line that was.</summary>
    public DialogEntry CurrentDialog { get; private set; }

    public int DialogIndex { get; private set; }

    public IReadOnlyList<HXDialog> DialogLines { get; private set; } = [];

    /// <summary>The tile that the line on screen points at; (0, 0) for none.</summary>
    public HXTileCoordinate GetTileCoordinate() =>
        DialogLines.Count == 0 ? default : DialogLines[DialogIndex].TileCoordinate;

    /// <summary>Starts a conversation, or holds it until those before it have ended.</summary>
    public void StartDialogEntry(DialogEntry entry, float delay, bool showBackground) =>
        StartDialogEntry(entry, DialogScript.Campaign.LinesOf(entry), delay, showBackground);

    /// <summary>The same, with lines that need not be the script's.</summary>
    public void StartDialogEntry(DialogEntry entry, IReadOnlyList<HXDialog> lines, float delay, bool showBackground)
    {
        waiting.Enqueue(new Conversation(entry, lines, delay, showBackground, app.Host.Scenes.Current));
        StartNextConversation();
    }

    void StartNextConversation()
    {
        if (Active || !waiting.TryDequeue(out var next))
        {
            return;
        }

        (running, DialogLines, DialogIndex, lastTapTime) = (next, next.Lines, 0, double.NegativeInfinity);
        box.Prepare(Speaker.Of(DialogLines[0].Character));
        transition = box.Tween()
            .Delay(next.Delay)
            .Call(() => box.Open(next.ShowBackground))
            .Delay(DialogBox.QuickSeconds)
            .Call(() =>
            {
                (CurrentDialog, takesTaps) = (next.Entry, true);
                StartDialog();
            });
    }

    void StartDialog()
    {
        var line = DialogLines[DialogIndex];
        var speaker = Speaker.Of(line.Character);
        box.Say(speaker, line.Animation, line.DialogLine);
        currentDialogSound = currentDialogSound % BlipsPerVoice + 1;
        HXAudioManager.Instance.PlayDedicatedSoundEffect(speaker.Voice(currentDialogSound));
        app.OnDialogLineStart.Raise();
    }

    void Tap()
    {
        if (!takesTaps || app.Host.Time - lastTapTime < InputDelay)
        {
            return;
        }

        lastTapTime = app.Host.Time;
        if (!box.TextAnimator.LineCompleted)
        {
            box.TextAnimator.ShowCompleteLine();
        }
        else if (DialogIndex < DialogLines.Count - 1)
        {
            DialogIndex++;
            StartDialog();
        }
        else
        {
            EndDialogAnimation();
        }
    }

    void EndDialogAnimation()
    {
        takesTaps = false;
        box.Close();
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.Intro_Paper_Swipe);
        transition = box.Tween().Delay(DialogBox.QuickSeconds).Call(() =>
        {
            HideDialog();
            app.OnDialogComplete.Raise();
            StartNextConversation();
        });
    }

    void HideDialog()
    {
        transition?.Stop();
        (running, transition, takesTaps) = (null, null, false);
        box.Hide();
    }

    /// <summary>The words of a scene that has been left must not cover the next one, nor report to it.</summary>
    void DropAbandoned()
    {
        while (running?.Scene is { IsDestroyed: true })
        {
            HideDialog();
            StartNextConversation();
        }
    }

    /// <summary>A request to play some lines. One made while its scene is still being built has no scene.</summary>
    sealed record Conversation(
        DialogEntry Entry, IReadOnlyList<HXDialog> Lines, float Delay, bool ShowBackground, Scene? Scene);
}
