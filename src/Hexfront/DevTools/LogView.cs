using Hexfront.Ui;

namespace Hexfront.DevTools;

/// <summary>The starts of the log's last lines. The whole of them is on the console.</summary>
sealed class LogView : Box
{
    const int ShownLines = 8;

    /// <summary>In canvas units, a little more than the mean of the typeface.</summary>
    const float CharacterWidth = 14;

    readonly Label text = new("", Theme.Body.Sized(Theme.SmallestText).OnDark() with { Wrap = false });

    public LogView() : base(Theme.Ink.Faded(0.85f), Theme.Radius)
    {
        (Anchor, Margin, Padding) = (Anchor.BottomEdge, Theme.Gap, Theme.Gap);
        Add(text);
    }

    protected override void Update(float deltaTime)
    {
        var longest = Math.Max((int)((Size.X - Padding.Total.X) / CharacterWidth), 1);
        var lines = Host.Log.Lines.TakeLast(ShownLines).Select(line => line.ReplaceLineEndings(" "));
        text.Text = string.Join('\n', lines.Select(line => line.Length > longest ? line[..longest] + "…" : line));
    }
}
