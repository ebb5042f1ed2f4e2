using System.Globalization;

namespace Hexfront.Engine.Widgets;

/// <summary>One line of text with a caret and a selection: the editing rules of a field, without its looks.</summary>
sealed class TextEditor
{
    int selectionAnchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int MaxLength { get; set; } = 256;

    public Func<char, bool>? Accepts { get; set; }

    public int SelectionStart => Math.Min(Caret, selectionAnchor);

    public int SelectionEnd => Math.Max(Caret, selectionAnchor);

    public bool HasSelection => Caret != selectionAnchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
        {
            selectionAnchor = Caret;
        }
    }

    public void SelectAll() => (selectionAnchor, Caret) = (0, Text.Length);

    /// <summary>
    /// Moves a character or a word. Without <paramref name="select"/>, a selection collapses to its end.
    /// </summary>
    public void Move(bool forward, bool byWord, bool select)
    {
        if (HasSelection && !select && !byWord)
        {
            MoveTo(forward ? SelectionEnd : SelectionStart, select: false);
        }
        else
        {
            MoveTo(byWord ? WordEdge(forward) : CharacterEdge(forward), select);
        }
    }

    /// <summary>Erases the selection, or else the character or word beside the caret.</summary>
    public void Erase(bool forward, bool byWord)
    {
        if (!HasSelection)
        {
            Move(forward, byWord, select: true);
        }

        Replace("");
    }

    /// <summary>Types over the selection as much of a text as is allowed and fits.</summary>
    public void Insert(string typed)
    {
        var allowed = string.Concat(typed.Where(c => !char.IsControl(c) && Accepts?.Invoke(c) != false));
        var room = Math.Max(MaxLength - Text.Length + Selection.Length, 0);
        if (allowed.Length > room)
        {
            allowed = allowed[..(room > 0 && char.IsHighSurrogate(allowed[room - 1]) ? room - 1 : room)];
        }

        if (allowed.Length > 0)
        {
            Replace(allowed);
        }
    }

    void Replace(string text)
    {
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length, select: false);
    }

    int CharacterEdge(bool forward) => forward
        ? Caret + StringInfo.GetNextTextElementLength(Text, Caret)
        : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    int WordEdge(bool forward)
    {
        if (!forward)
        {
            return Text.AsSpan(0, Caret).TrimEnd(' ').LastIndexOf(' ') + 1;
        }

        var rest = Text.AsSpan(Caret).TrimStart(' ');
        var space = rest.IndexOf(' ');
        return space < 0 ? Text.Length : Text.Length - rest.Length + space;
    }
}
