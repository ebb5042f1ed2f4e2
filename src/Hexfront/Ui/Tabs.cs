namespace Hexfront.Ui;

/// <summary>A row of equal captions of which one is selected.</summary>
public sealed class Tabs : Row
{
    readonly Choice<int> choice;

    public Tabs(IEnumerable<string> captions, Action<int>? changed = null, int selected = 0) : base(Theme.SmallGap)
    {
        choice = new Choice<int>(selected, changed);
        foreach (var (index, caption) in captions.Index())
            Add(choice.Option(index, new Button(caption) { Form = ButtonForm.Small, Grow = 1 }));
    }

    /// <summary>Setting this moves the selection without telling the listener.</summary>
    public int Selected { get => choice.Value; set => choice.Value = value; }
}
