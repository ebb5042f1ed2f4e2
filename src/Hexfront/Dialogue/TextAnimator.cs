/*
 * Reveals a line by raising its count of visible characters over time. StartDialog resets and
 * begins; ShowCompleteLine ends the reveal, called by the tween or by an early tap. LineCompleted
 * tells the owner whether a tap finishes the line or moves on.
 */
using Hexfront.App;

namespace Hexfront.Dialogue;

/// <summary>A text that appears letter by letter, and silences the speaker's voice when it is all there.</summary>
public sealed class TextAnimator : Label
{
    public const float TimeBetweenCharacters = 0.022f;

    Tween? reveal;

    public TextAnimator(TextStyle style) : base("", style) => Markup = true;

    public bool LineCompleted { get; private set; }

    public void StartDialog(string text)
    {
        ClearDialogText();
        (Text, Block.VisibleCharacters) = (text, 0);
        // Counted without markup, and only after Text is set: 100 letters take 2.2 seconds.
        var total = Block.PlainText.Length;
        reveal = this.Tween()
            .Over(total * TimeBetweenCharacters, share => Block.VisibleCharacters = (int)(share * total), Ease.Linear)
            .Call(ShowCompleteLine);
    }

    public void ShowCompleteLine()
    {
        reveal?.Stop();
        HXAudioManager.Instance.StopDedicatedSoundEffect();
        (LineCompleted, Block.VisibleCharacters) = (true, int.MaxValue);
    }

    public void ClearDialogText()
    {
        reveal?.Stop();
        (Text, LineCompleted) = ("", false);
    }
}
