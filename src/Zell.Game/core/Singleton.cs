using Zell.Engine.Core;
using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// A component of which one runs per game: the first one registers itself; a later one destroys
/// the scene object that carries it. Class-level members resolve through the runtime running the
/// current frame (<see cref="Runtime.Current"/>); the overloads taking a runtime work anywhere.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The registered instance of the game running this frame, or null.</summary>
    public static T? instance => Runtime.Current is { } runtime ? InstanceIn(runtime) : null;

    public static bool instanceExists => instance is not null;

    public static T? InstanceIn(Runtime runtime) => SingleInstanceRegistry.Of(runtime).Get<T>();

    /// <summary>Registration happens here; the concrete class continues in <see cref="AwakeInstance"/>.</summary>
    protected sealed override void Awake()
    {
        if (!SingleInstanceRegistry.Of(Runtime).TryRegister((T)this))
        {
            Owner.Destroy();
            return;
        }
        AwakeInstance();
    }

    /// <summary>Creation of the registered instance; a duplicate never gets here.</summary>
    protected virtual void AwakeInstance() { }

    /// <summary>Clears the registration when this is the registered instance; overrides call the base.</summary>
    protected override void OnDestroy() => SingleInstanceRegistry.Of(Runtime).Unregister((T)this);
}
