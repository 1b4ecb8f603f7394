using Zell.Engine.Core;

namespace Kestrelfen.Loomcraft;

/// <summary>A single-instance component that others reach through <see cref="GetInstance()"/>.</summary>
public abstract class SingletonBehavior<T> : Singleton<T> where T : SingletonBehavior<T>
{
    /// <summary>The instance of the game running this frame, or null.</summary>
    public static T? GetInstance() => instance;

    public static T? GetInstance(Runtime runtime) => InstanceIn(runtime);
}
