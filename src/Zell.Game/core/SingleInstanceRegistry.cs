using Zell.Engine.Core;
using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// The single instances of one running game, by class. Class-level instances live here, in the
/// runtime's services, so two games in one process never see each other's.
/// </summary>
public sealed class SingleInstanceRegistry
{
    private readonly Dictionary<Type, object> instances = new();

    /// <summary>The registry of a runtime, made on first use.</summary>
    public static SingleInstanceRegistry Of(Runtime runtime)
    {
        var registry = runtime.Services.Get<SingleInstanceRegistry>();
        if (registry is null)
        {
            registry = new SingleInstanceRegistry();
            runtime.Services.Register(registry);
        }
        return registry;
    }

    /// <summary>The live instance registered for the class, or null.</summary>
    public T? Get<T>() where T : class
    {
        if (!instances.TryGetValue(typeof(T), out var found)) return null;
        if (found is Component { IsDestroyed: true })
        {
            instances.Remove(typeof(T));
            return null;
        }
        return (T)found;
    }

    /// <summary>The instance of a plain class, made by default construction the first time it is asked for.</summary>
    public T GetOrCreate<T>() where T : class, new()
    {
        var found = Get<T>();
        if (found is not null) return found;
        var made = new T();
        instances[typeof(T)] = made;
        return made;
    }

    /// <summary>Registers the component as the instance of T unless a live one is registered already.</summary>
    internal bool TryRegister<T>(T component) where T : Component
    {
        if (Get<T>() is not null) return false;
        instances[typeof(T)] = component;
        return true;
    }

    internal void Unregister<T>(T component) where T : Component
    {
        if (instances.TryGetValue(typeof(T), out var found) && ReferenceEquals(found, component))
            instances.Remove(typeof(T));
    }
}
