using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>A field for a small whole number. Left empty, it counts as 0.</summary>
sealed class NumberField : Widget
{
    const int Digits = 2;

    readonly TextField input = TextField.Number("0", Digits);

    public NumberField(string name, int initial, Action<int> changed) : base(name)
    {
        Value = initial;
        Add(input).Changed += _ => changed(Value);
    }

    /// <summary>Setting this does not tell the listener.</summary>
    public int Value
    {
        get => int.TryParse(input.Text, out var number) ? number : 0;
        set => input.Text = $"{value}";
    }
}
