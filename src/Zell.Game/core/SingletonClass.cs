using Zell.Engine.Core;

namespace Kestrelfen.Loomcraft;

/// <summary>A plain class with one instance per game, made by default construction when first asked for.</summary>
public abstract class SingletonClass<T> where T : SingletonClass<T>, new()
{
    /// <summary>The instance of the game running this frame; null between frames.</summary>
    public static T? instance => Runtime.Current is { } runtime ? GetInstance(runtime) : null;

    public static T? GetInstance() => instance;

    public static T GetInstance(Runtime runtime) => SingleInstanceRegistry.Of(runtime).GetOrCreate<T>();
}
