using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Scenes;

namespace Zell.Engine.Objects;

/// <summary>
/// A node of a scene: name, active flag, layer, a 2D transform relative to its parent, children
/// and components. Rotation is in degrees about the view axis, counter-clockwise.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private SceneObject? parent;
    private bool activeSelf = true;
    private int layer;
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Matrix3x2 localToWorld = Matrix3x2.Identity;
    private bool worldDirty = true;

    internal SceneObject(Runtime runtime, Scene scene, string name)
    {
        Runtime = runtime;
        Scene = scene;
        Name = name;
        ActiveInHierarchy = scene.IsLoaded;
    }

    public Runtime Runtime { get; }

    public Scene Scene { get; private set; }

    public string Name { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool DestroyScheduled { get; set; }

    public SceneObject? Parent => parent;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Incremented whenever this object's world transform may have changed.</summary>
    public int TransformVersion { get; private set; }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            foreach (var c in components.ToArray()) Runtime.Guard(c, "OnLayerChanged", c.OnLayerChanged);
        }
    }

    // ---- transform ----

    public Vector2 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkWorldDirty(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkWorldDirty(); }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkWorldDirty(); }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix3x2.CreateScale(localScale)
                    * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(localPosition);
                localToWorld = parent is null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// Where the object is drawn this frame: its world transform, carried along with the nearest
    /// simulated body at or above it that is drawn between its last two physics steps.
    /// </summary>
    public Matrix3x2 DrawToWorld
    {
        get
        {
            var m = LocalToWorld;
            if (Runtime.Drawing.Interpolation.Active == 0) return m;
            for (var o = this; o is not null; o = o.parent)
                if (o.DrawCorrection is { } correction) return m * correction;
            return m;
        }
    }

    /// <summary>Set only while the draw list is built: moves this subtree from its pose to its drawn pose.</summary>
    internal Matrix3x2? DrawCorrection { get; set; }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees (the sum of the chain's rotations, mirrored by negative scales).</summary>
    public float Rotation
    {
        get
        {
            var m = LocalToWorld;
            return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }
        set => LocalRotation = parent is null ? value : value - parent.Rotation;
    }

    /// <summary>World scale as far as a 2D affine transform can tell.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p is not null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    public void Translate(Vector2 delta) => Position += delta;

    private void MarkWorldDirty()
    {
        worldDirty = true;
        TransformVersion++;
        foreach (var child in children) child.MarkWorldDirty();
    }

    // ---- hierarchy ----

    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(Runtime, Scene, name);
        child.AttachTo(this);
        return child;
    }

    /// <summary>Moves this object under a new parent (or to its scene's roots), keeping its world pose when asked.</summary>
    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || IsDestroyed) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException("An object cannot be parented to its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        Detach();
        if (newParent is null)
        {
            parent = null;
            Scene.AddRoot(this);
        }
        else
        {
            AttachTo(newParent);
            if (newParent.Scene != Scene) MoveToScene(newParent.Scene);
        }
        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector2.One;
            localScale = new Vector2(
                parentScale.X != 0 ? worldScale.X / parentScale.X : worldScale.X,
                parentScale.Y != 0 ? worldScale.Y / parentScale.Y : worldScale.Y);
            Rotation = worldRot;
            Position = worldPos;
        }
        MarkWorldDirty();
        RefreshActiveInHierarchy();
    }

    public int SiblingIndex => parent is null ? Scene.RootIndexOf(this) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        if (list is null) { Scene.SetRootIndex(this, index); return; }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    internal void AttachTo(SceneObject newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        worldDirty = true;
    }

    private void Detach()
    {
        if (parent is not null) parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        parent = null;
    }

    private void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in children) child.MoveToScene(scene);
    }

    // ---- activation ----

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var should = activeSelf && !IsDestroyed && Scene.IsLoaded && (parent is null || parent.ActiveInHierarchy);
        if (should == ActiveInHierarchy) return;
        ActiveInHierarchy = should;
        if (should)
        {
            foreach (var c in components.ToArray())
            {
                c.CallAwake();
                if (c.Enabled && ActiveInHierarchy) c.CallEnable();
            }
        }
        else
        {
            foreach (var c in components.ToArray())
            {
                c.StopAllScripts();
                c.CallDisable();
            }
        }
        foreach (var child in children.ToArray()) child.RefreshActiveInHierarchy();
    }

    /// <summary>Takes the active state of the subtree without calling hooks; the scene then wakes the components in order.</summary>
    internal void TakeActiveStateQuietly()
    {
        ActiveInHierarchy = activeSelf && !IsDestroyed && Scene.IsLoaded && (parent is null || parent.ActiveInHierarchy);
        foreach (var child in children) child.TakeActiveStateQuietly();
    }

    // ---- components ----

    /// <summary>
    /// Adds a component. <paramref name="init"/> runs before its creation hook, the place to set
    /// level data. On an active object it is created and enabled at once.
    /// </summary>
    public T AddComponent<T>(Action<T>? init = null) where T : Component, new()
    {
        var component = new T();
        AddComponent(component, init);
        return component;
    }

    public T AddComponent<T>(T component, Action<T>? init = null) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        components.Add(component);
        Runtime.RegisterComponent(this, component);
        Runtime.Guard(component, "Attached", component.Attached);
        init?.Invoke(component);
        if (ActiveInHierarchy)
        {
            component.CallAwake();
            if (component.Enabled && ActiveInHierarchy) component.CallEnable();
        }
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>(List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        return results;
    }

    /// <summary>The first matching component on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy) return results;
        GetComponents(results);
        foreach (var child in children) child.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    /// <summary>The first matching component on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var o = this; o is not null; o = o.parent)
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>A direct child by name, or a descendant by a slash path such as "HUD/FADER".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
                if (child.Name == part && !child.IsDestroyed) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current == this ? null : current;
    }

    /// <summary>The first descendant with the name, depth first.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed) return child;
            var found = child.FindDescendant(name);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = parent; p is not null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    // ---- destruction ----

    /// <summary>Destroys this object and its subtree at the end of the frame.</summary>
    public void Destroy() => Runtime.ScheduleDestroy(this);

    /// <summary>Destroys the subtree now: scripts stop, components are disabled, then destroyed once.</summary>
    internal void DestroyNow(bool detach = true)
    {
        if (IsDestroyed) return;
        foreach (var c in components.ToArray()) c.CallDestroy();
        foreach (var child in children.ToArray()) child.DestroyNow(detach: false);
        IsDestroyed = true;
        ActiveInHierarchy = false;
        if (detach) Detach();
    }

    public override string ToString() => Name;
}
