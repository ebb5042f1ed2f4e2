/*
 * Lays the winner's tableau, scores and statistics over a veil, and runs the screen's arrival and
 * departure. The constructor builds the content, puts it above the overlay and starts the drop.
 * The button leads to ExitEndGame, which plays the way out, tells the caller and lets the screen
 * destroy itself.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>The winner's screen: it drops over the map, counts the scores up, and lifts again when confirmed.</summary>
public sealed class EndGameScreen : Canvas
{
    const float DropSeconds = 0.35f;
    const float VeilOpacity = 0.88f;
    const float VeilFadeSeconds = 0.85f;
    const float MusicDelay = 1;

    readonly SpaceBackdrop veil = new() { Opacity = 0 };
    readonly Widget content;
    readonly Action confirmed;
    /// <summary>
    /// Kept so that an early confirmation can stop it.
    /// </summary>
    readonly Tween drop;

    /// <param name="report">What to show.</param>
    /// <param name="confirmed">Called as the screen starts to leave. It removes itself.</param>
    public EndGameScreen(MatchReport report, Action confirmed) : base(Layers.Showpiece)
    {
        this.confirmed = confirmed;
        var confirm = new Button("CONTINUE", ExitEndGame, Theme.Highlight, "Icon_Check") { Form = ButtonForm.Large };
        var panels = new Column(24)
        {
            new ScorePanel(report.Score).Tall(336),
            new StatisticsPanel(report).Growing(),
            confirm.Named("EndGameConfirmButton"),
        };
        var page = new Row(Theme.LargeGap) { new VictoryTableau(report), panels.Growing() }
            .TurningInPortrait()
            .Responsive((row, landscape) => row.Padding = landscape ? (48, 48, 72, 48) : 48);
        content = new Widget { new Confetti(report.Winner.Color), new Artboard { page } };
        this.Holding(veil, content);

        HXAudioManager.Instance.PlayMusic(MusicType.VICTORY, crossfade: false, MusicDelay);
        content.Offset = Above;
        drop = this.Tween()
            .Move(content, Vector2.Zero, DropSeconds, Ease.InOutExpo)
            .Join().Fade(veil, VeilOpacity, DropSeconds);
    }

    /// <summary>
    /// Worked out at each use, so the way out fits the overlay's size at that moment.
    /// </summary>
    Vector2 Above => new(0, -Overlay.Size.Y);

    void ExitEndGame()
    {
        // Set first, so that a second press cannot start another exit or call confirmed twice.
        Interactive = false;
        // A drop still under way would pull the content and the veil against the tween below.
        drop.Stop();
        // The content is gone after 0.35 seconds, while the veil takes 0.85 to clear.
        this.Tween()
            .Fade(veil, 0, VeilFadeSeconds)
            .Join().Move(content, Above, DropSeconds, Ease.InOutExpo)
            .At(DropSeconds).Call(content.Destroy)
            .Call(Destroy);
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_CONFIRM);
        confirmed();
    }
}
