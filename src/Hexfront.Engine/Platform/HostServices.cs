using Hexfront.Engine.Scenes;

namespace Hexfront.Engine.Platform;

/// <summary>One host's process-wide objects, by type. A singleton's <c>Instance</c> resolves through here.</summary>
public sealed class HostServices
{
    readonly Dictionary<Type, object> services = [];

    /// <summary>Makes this the service of its type, until it is replaced or, if a node, destroyed.</summary>
    public T Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>Forgets the nodes that are destroyed, each of which would keep its whole scene in memory.</summary>
    internal void DropDestroyed()
    {
        foreach (var (type, service) in services)
        {
            if (service is Node { IsDestroyed: true })
            {
                services.Remove(type);
            }
        }
    }

    public T? Find<T>() where T : class =>
        services.GetValueOrDefault(typeof(T)) is T service and not Node { IsDestroyed: true } ? service : null;

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This host has no {typeof(T).Name}.");
}
