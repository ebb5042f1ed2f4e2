/*
 * Joins a TextEditor, which holds the real text, caret and selection, to a TextBlock that holds
 * what is drawn. Keystrokes go through Receive to Apply, which edits; Show then copies the result
 * into the block, and must follow every change of text or the two drift apart. Presses and drags
 * become text positions through IndexAt, which relies on the scroll that Draw last worked out.
 */
using System.Numerics;
using Hexfront.Engine.Input;
using Hexfront.Engine.Text;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>
/// A line of text that the player edits, with caret, selection and clipboard. It draws no background.
/// </summary>
public class TextInput : Control
{
    const char Mask = '•';
    const float CaretWidth = 3;
    const float BlinkSeconds = 1.06f;
    const float DoubleClickSeconds = 0.35f;
    const byte FaintAlpha = 150;
    const byte SelectionAlpha = 80;

    readonly TextEditor editor = new();
    readonly TextBlock shown;
    readonly TextBlock placeholder;
    /// <summary>
    /// Restarts the blink, so the caret is visible right after a key or a press.
    /// </summary>
    double lastActivity;
    /// <summary>
    /// Starts infinitely long ago, so the first press cannot count as a double click.
    /// </summary>
    double lastPress = double.NegativeInfinity;
    float scroll;

    public TextInput(TextStyle style)
    {
        // Draw and IndexAt measure from the left edge of a single line, so wrapping and other
        // alignments are overruled.
        style = style with { Wrap = false, Align = TextAlign.Left };
        shown = Own(new TextBlock("", style));
        placeholder = Own(new TextBlock("", style.In(style.Color.WithAlpha(FaintAlpha))));
        CaretColor = style.Color;
    }

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action? Submitted;

    public string Text
    {
        get => editor.Text;
        set
        {
            // Puts the caret at the end and drops the selection. Changed is not raised, as it is
            // only for the player's edits.
            editor.Reset(value);
            Show();
        }
    }

    public string Placeholder { get => placeholder.Text; set => placeholder.Text = value; }

    public int MaxLength { get => editor.MaxLength; set => editor.MaxLength = value; }

    /// <summary>Which characters may be typed or pasted; all, when left out.</summary>
    public Func<char, bool>? Accepts { get => editor.Accepts; set => editor.Accepts = value; }

    /// <summary>Shows dots in place of the text and keeps it off the clipboard.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public SKColor CaretColor { get; set; }

    public bool IsFocused => Overlay.Focus == this;

    public void Focus() => (Overlay.Focus, lastActivity) = (this, Host.Time);

    internal void LoseFocus() => editor.MoveTo(Text.Length, select: false);

    internal void Receive(Keystroke stroke)
    {
        var before = Text;
        lastActivity = Host.Time;
        Apply(stroke);
        Show();
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }

        if (stroke.Key == Key.Enter)
        {
            // Apply has already given up the focus by now, and Changed has been raised if the text
            // differs.
            Submitted?.Invoke();
        }
    }

    protected internal override void OnPress(Vector2 point)
    {
        // The first press left the caret at its index, so a second one soon after at the same
        // index selects everything.
        if (IsFocused && Host.Time - lastPress < DoubleClickSeconds && IndexAt(point) == editor.Caret)
        {
            editor.SelectAll();
        }
        else
        {
            editor.MoveTo(IndexAt(point), select: IsFocused && Host.Input.Modifiers.HasFlag(KeyModifiers.Shift));
        }

        lastPress = Host.Time;
        Focus();
    }

    /// <summary>
    /// Steeper drags are refused, which lets an enclosing ScrollView take them.
    /// </summary>
    protected internal override bool TakesDrag(Vector2 direction) => Math.Abs(direction.X) > Math.Abs(direction.Y);

    protected internal override void OnDrag(Vector2 point, Vector2 movement) =>
        editor.MoveTo(IndexAt(point), select: true);

    /// <summary>
    /// Asks for one line of height but no width, so the width has to come from the layout.
    /// </summary>
    protected override Vector2 MeasureContent(Vector2 room) => new(0, shown.Style.Size * shown.Style.LineHeight);

    protected override void Draw(Painter painter)
    {
        var area = Padding.Inside(Rect);
        var (caret, width) = (shown.OffsetOf(editor.Caret), shown.OffsetOf(Text.Length));
        // Moves just enough to keep the caret in view, but leaves no gap after the text. With an
        // area of 200, text of 300 and the caret at 260, a scroll of 0 becomes 60; if the text
        // then shrinks to 180, it returns to 0. Without focus the start of the text shows.
        scroll = IsFocused
            ? Math.Min(Math.Clamp(scroll, caret - area.Width, caret), Math.Max(width - area.Width, 0))
            : 0;

        var lineHeight = shown.Style.Size * shown.Style.LineHeight;
        SKRect Span(float from, float length) =>
            SKRect.Create(area.Left - scroll + from, area.MidY - lineHeight / 2, length, lineHeight);

        painter.Canvas.Save();
        // The margin leaves room for the caret, half of which lies outside the area when it stands
        // at either end.
        painter.Clip(SKRect.Inflate(area, CaretWidth, CaretWidth));
        if (editor.HasSelection && IsFocused)
        {
            var start = shown.OffsetOf(editor.SelectionStart);
            painter.Box(Span(start, shown.OffsetOf(editor.SelectionEnd) - start), CaretColor.WithAlpha(SelectionAlpha));
        }

        if (Text.Length == 0)
        {
            painter.Text(placeholder, area);
        }
        else
        {
            // The box is as wide as the whole text, not the area; the clip cuts off what sticks
            // out.
            painter.Text(shown, Span(0, width));
        }

        if (IsFocused && (Host.Time - lastActivity) % BlinkSeconds < BlinkSeconds / 2)
        {
            painter.Box(Span(caret - CaretWidth / 2, CaretWidth), CaretColor, CaretWidth / 2);
        }

        painter.Canvas.Restore();
    }

    void Apply(Keystroke stroke)
    {
        var shift = stroke.Modifiers.HasFlag(KeyModifiers.Shift);
        var control = stroke.Modifiers.HasFlag(KeyModifiers.Control);
        switch (stroke.Key)
        {
            case Key.None when stroke.Text is { } typed:
                editor.Insert(typed);
                break;
            case Key.Left or Key.Right:
                editor.Move(forward: stroke.Key == Key.Right, byWord: control, select: shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(stroke.Key == Key.End ? Text.Length : 0, select: shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Erase(forward: stroke.Key == Key.Delete, byWord: control);
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            // In a password field this case does not match, so neither copying nor cutting
            // happens.
            case Key.C or Key.X when control && editor.HasSelection && !IsPassword:
                Host.Clipboard = editor.Selection;
                if (stroke.Key == Key.X)
                {
                    // With a selection, Erase removes just that, so the direction does not matter
                    // here.
                    editor.Erase(forward: true, byWord: false);
                }

                break;
            case Key.V when control:
                // Insert drops control characters, line breaks included, and cuts the rest to
                // MaxLength.
                editor.Insert(Host.Clipboard);
                break;
            case Key.Enter or Key.Escape:
                Overlay.Focus = null;
                break;
        }
    }

    /// <summary>
    /// Undoes the padding and scroll: x 50 with a left padding of 10 and a scroll of 60 is 100
    /// along the text.
    /// </summary>
    int IndexAt(Vector2 point) => shown.IndexAt(point.X - Padding.Left + scroll);

    /// <summary>
    /// One mask character per char keeps the editor's indices valid in the shown block, for the
    /// caret and for presses.
    /// </summary>
    void Show() => shown.Text = IsPassword ? new string(Mask, Text.Length) : Text;
}
