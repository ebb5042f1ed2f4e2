namespace Hexfront.Engine.Scenes;

/// <summary>Knows the scenes by name and keeps one of them loaded.</summary>
public sealed class SceneDirector
{
    readonly Dictionary<string, Func<Scene>> factories = [];
    readonly Node root;
    string? pending;

    internal SceneDirector(Node root) => this.root = root;

    public Scene? Current { get; private set; }

    /// <summary>The name of the loaded scene, which is already the new one's while that is being built.</summary>
    public string CurrentName { get; private set; } = "";

    /// <summary>Whether a scene has been asked for and will load at the start of the next frame.</summary>
    public bool IsLoading => pending is not null;

    /// <summary>Raised when a scene has been built, before it starts.</summary>
    public Signal Loaded { get; } = new();

    public void Register(string name, Func<Scene> create) => factories[name] = create;

    /// <summary>Replaces the scene at the start of the next frame, so the caller's own outlives the call.</summary>
    public void Load(string name)
    {
        RequireKnown(name);
        pending = name;
    }

    internal void RequireKnown(string name)
    {
        if (!factories.ContainsKey(name))
        {
            throw new ArgumentException($"There is no scene called \"{name}\".", nameof(name));
        }
    }

    internal void LoadPending()
    {
        if (pending is null)
        {
            return;
        }

        var leaving = Current;
        Current = null;
        leaving?.Destroy();

        (CurrentName, pending) = (pending, null);
        Current = factories[CurrentName]();
        Current.Name = CurrentName;
        root.Add(Current);
        Loaded.Raise();
    }
}
