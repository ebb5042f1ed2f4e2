using System.Reflection;

namespace Hexfront.Engine.Scenes;

/// <summary>Steps the live nodes in tree order, from a flat list that is rebuilt only when the tree changes.</summary>
sealed class NodeTree
{
    readonly List<Node> live = [];
    readonly List<Node> stepped = [];
    readonly Dictionary<Type, bool> typesWithSteps = [];
    int listedVersion = -1;

    /// <summary>Changes whenever a node is added, moved, removed or switched.</summary>
    public int Version { get; private set; }

    public void Invalidate() => Version++;

    /// <summary>Starts the nodes that have become live, and those that they add in turn.</summary>
    public void StartNewNodes(Node root)
    {
        while (listedVersion != Version)
        {
            var version = Version;
            live.Clear();
            stepped.Clear();
            CollectLive(root, live);
            foreach (var node in live)
            {
                if (node.IsLive)
                {
                    node.StartOnce();
                }

                if (node.HasSteps ??= OverridesAStep(node.GetType()))
                {
                    stepped.Add(node);
                }
            }
            listedVersion = version;
        }
    }

    public void Update(float deltaTime)
    {
        foreach (var node in stepped)
        {
            if (node.IsLive)
            {
                node.Update(deltaTime);
            }
        }
    }

    public void LateUpdate(float deltaTime)
    {
        foreach (var node in stepped)
        {
            if (node.IsLive)
            {
                node.LateUpdate(deltaTime);
            }
        }
    }

    /// <summary>Appends the live nodes of one type at and below <paramref name="node"/>, in tree order.</summary>
    public static void CollectLive<T>(Node node, List<T> found) where T : Node
    {
        if (!node.IsLive)
        {
            return;
        }

        if (node is T match)
        {
            found.Add(match);
        }

        foreach (var child in node.ChildSpan)
        {
            CollectLive(child, found);
        }
    }

    // A map is thousands of sprites that have no step. Leaving them out makes a frame's cost follow what moves.
    bool OverridesAStep(Type type)
    {
        if (!typesWithSteps.TryGetValue(type, out var hasSteps))
        {
            typesWithSteps[type] = hasSteps = Overrides(type, nameof(Update)) || Overrides(type, nameof(LateUpdate));
        }

        return hasSteps;
    }

    static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)])?.DeclaringType
            != typeof(Node);
}
