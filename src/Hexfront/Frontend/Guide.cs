/*
 * Puts a red army leader's window beside a speech bubble and rearranges the two whenever the
 * orientation changes; Say swaps the advice and has the leader cheer.
 */
using Hexfront.Ui;

namespace Hexfront.Frontend;

/// <summary>Blip in a window of the drawer, with a word of advice.</summary>
sealed class Guide : Stack
{
    const float PortraitWidth = 200;

    readonly SpeechBubble bubble = new() { Anchor = Anchor.Across };
    readonly LeaderWindow window = new(HXPlayerColor.Red, Theme.Lilac);

    /// <summary>
    /// Landscape stacks them in reverse with a window that grows; portrait fixes the window at 200
    /// and lets the bubble grow.
    /// </summary>
    public Guide() : base(Axis.Vertical, gap: 24) => this.Holding(window, bubble).Responsive((_, landscape) =>
    {
        (Axis, Reversed, bubble.PointsDown) = (landscape ? Axis.Vertical : Axis.Horizontal, landscape, landscape);
        (window.Width, window.Grow, bubble.Grow) = landscape ? ((float?)null, 1, 0) : (PortraitWidth, 0, 1);
    });

    public void Say(string advice)
    {
        bubble.Label.Text = advice;
        window.Leader.Cheer();
    }
}
