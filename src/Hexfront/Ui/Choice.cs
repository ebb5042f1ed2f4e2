namespace Hexfront.Ui;

/// <summary>A set of buttons of which one is selected, wherever on the screen they lie.</summary>
/// <param name="initial">The value that is chosen at first.</param>
/// <param name="changed">Told when the player chooses another.</param>
public sealed class Choice<T>(T initial, Action<T>? changed = null)
{
    readonly List<(T Value, HXButton Button)> options = [];

    /// <summary>Setting this moves the selection without telling the listener.</summary>
    public T Value
    {
        get;
        set
        {
            field = value;
            foreach (var option in options)
            {
                option.Button.Selected = IsChosen(option.Value);
            }
        }
    } = initial;

    /// <summary>Makes a button stand for a value, and returns it.</summary>
    public TButton Option<TButton>(T value, TButton button) where TButton : HXButton
    {
        options.Add((value, button));
        button.Selected = IsChosen(value);
        button.Clicked += () =>
        {
            if (IsChosen(value))
            {
                return;
            }

            Value = value;
            changed?.Invoke(value);
        };
        return button;
    }

    bool IsChosen(T value) => EqualityComparer<T>.Default.Equals(value, Value);
}
