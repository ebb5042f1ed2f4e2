namespace Hexfront.Engine.Scenes;

/// <summary>A notification with an argument. Each listener belongs to a node and ends with it.</summary>
public sealed class Signal<T>
{
    // Replaced, never changed, so that a listener may subscribe or leave while the signal is being raised.
    Listener[] listeners = [];

    /// <summary>Listens until <paramref name="owner"/> is destroyed or the result is disposed of.</summary>
    public IDisposable Listen(Node owner, Action<T> action)
    {
        var listener = new Listener(this, owner, action);
        listeners = [.. listeners, listener];
        return owner.Own(listener);
    }

    public void Raise(T argument)
    {
        foreach (var listener in listeners)
        {
            listener.Notify(argument);
        }
    }

    sealed class Listener(Signal<T> signal, Node owner, Action<T> action) : IDisposable
    {
        bool ended;

        public void Notify(T argument)
        {
            if (!ended && !owner.IsDestroyed)
            {
                action(argument);
            }
        }

        public void Dispose()
        {
            ended = true;
            signal.listeners = Array.FindAll(signal.listeners, other => other != this);
        }
    }
}

/// <summary>A notification without arguments. Each listener belongs to a node and ends with it.</summary>
public sealed class Signal
{
    readonly Signal<ValueTuple> inner = new();

    /// <summary>Listens until <paramref name="owner"/> is destroyed or the result is disposed of.</summary>
    public IDisposable Listen(Node owner, Action action) => inner.Listen(owner, _ => action());

    public void Raise() => inner.Raise(default);
}
