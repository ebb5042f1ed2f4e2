namespace Hexfront.Engine.Scenes;

/// <summary>
/// A value that tells its listeners when it changes, and only then. Each listener belongs to a node and ends with it.
/// </summary>
public sealed class Bindable<T>(T initial)
{
    readonly Signal changed = new();
    T value = initial;

    /// <summary>Counts the changes, so that a listener hears of each value once, however they are nested.</summary>
    long version;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
            {
                return;
            }

            (this.value, version) = (value, version + 1);
            changed.Raise();
        }
    }

    /// <summary>Calls <paramref name="action"/> with the value now, and again after each change.</summary>
    public IDisposable Bind(Node owner, Action<T> action)
    {
        var listener = Listen(owner, action);
        action(value);
        return listener;
    }

    /// <summary>Calls <paramref name="action"/> after each change, until <paramref name="owner"/> is destroyed.</summary>
    public IDisposable Listen(Node owner, Action<T> action)
    {
        var heard = version;

        // A listener that changes the value again has told the later ones of the newer value already.
        return changed.Listen(owner, () =>
        {
            if (heard != version)
            {
                heard = version;
                action(value);
            }
        });
    }

    public override string ToString() => $"{value}";
}
