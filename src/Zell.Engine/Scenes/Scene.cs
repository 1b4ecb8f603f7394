using Zell.Engine.Core;
using Zell.Engine.Objects;

namespace Zell.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(Runtime runtime, string name, int handle)
    {
        Runtime = runtime;
        Name = name;
        Handle = handle;
    }

    public Runtime Runtime { get; }

    public string Name { get; }

    /// <summary>Distinguishes two loaded copies of the same scene.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(Runtime, this, name);
        roots.Add(obj);
        return obj;
    }

    /// <summary>The first root with the name, or a slash path starting at a root.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            if (slash < 0) return root;
            var found = root.Find(path[(slash + 1)..]);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first matching component among all objects of the scene, in root order.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        foreach (var root in roots) root.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    /// <summary>
    /// Second phase of a load: every object takes its active state, then every component is
    /// created and enabled in creation order (skipping those a hook before it deactivated).
    /// </summary>
    internal void Awaken()
    {
        var all = new List<Component>();
        foreach (var root in roots.ToArray())
        {
            root.TakeActiveStateQuietly();
            root.GetComponentsInChildren(includeInactive: true, all);
        }
        all.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
        foreach (var c in all)
        {
            if (c.IsDestroyed || !c.Owner.ActiveInHierarchy) continue;
            c.CallAwake();
            if (c.Enabled && c.Owner.ActiveInHierarchy) c.CallEnable();
        }
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    internal void SetRootIndex(SceneObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    internal void DestroyAll()
    {
        foreach (var root in roots.ToArray()) root.DestroyNow();
        roots.Clear();
    }

    public override string ToString() => Name;
}
