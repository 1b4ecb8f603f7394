using System.Collections;
using Zell.Engine.Core;
using Zell.Engine.Scripting;

namespace Zell.Engine.Objects;

/// <summary>
/// A behaviour attached to a scene object. The runtime calls its hooks: created, enabled, before
/// its first frame, each frame, after each frame, each physics step, disabled and destroyed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException("Component is not attached.");

    public Runtime Runtime => Owner.Runtime;

    public Clock Time => Owner.Runtime.Time;

    public string Name => Owner.Name;

    /// <summary>Creation sequence number; hooks run in this order.</summary>
    public long Sequence { get; private set; }

    internal long BornFrame { get; private set; }
    internal bool Awoken { get; private set; }
    internal bool Started { get; private set; }
    internal bool EnabledHookCalled { get; private set; }
    internal readonly List<Script> Scripts = new();

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner is null || IsDestroyed) return;
            if (value && owner.ActiveInHierarchy && Awoken) CallEnable();
            else if (!value) CallDisable();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner is { ActiveInHierarchy: true };

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => owner?.Runtime.ScheduleDestroy(this);

    /// <summary>Starts a script owned by this component; it runs at once up to its first wait.</summary>
    public Script StartScript(IEnumerator routine) => Runtime.Scripts.Start(this, routine);

    public void StopScript(Script? script) => script?.Stop();

    public void StopAllScripts()
    {
        for (var i = Scripts.Count - 1; i >= 0; i--) Scripts[i].Stop();
    }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Called as soon as the component is added, before its level data and creation hook: the place to add companions it cannot do without.</summary>
    protected internal virtual void Attached() { }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called after the owner's layer changed.</summary>
    protected internal virtual void OnLayerChanged() { }

    internal void Attach(SceneObject target, long sequence, long frame)
    {
        owner = target;
        Sequence = sequence;
        BornFrame = frame;
    }

    internal void CallAwake()
    {
        if (Awoken || IsDestroyed) return;
        Awoken = true;
        Runtime.Guard(this, "Awake", Awake);
    }

    internal void CallEnable()
    {
        if (EnabledHookCalled || IsDestroyed || !enabled) return;
        EnabledHookCalled = true;
        Runtime.Guard(this, "OnEnable", OnEnable);
    }

    internal void CallDisable()
    {
        if (!EnabledHookCalled) return;
        EnabledHookCalled = false;
        Runtime.Guard(this, "OnDisable", OnDisable);
    }

    internal void CallStart()
    {
        Started = true;
        Runtime.Guard(this, "Start", Start);
    }

    internal void CallDestroy()
    {
        if (IsDestroyed) return;
        StopAllScripts();
        CallDisable();
        IsDestroyed = true;
        Runtime.NoteComponentsDestroyed();
        if (Awoken) Runtime.Guard(this, "OnDestroy", OnDestroy);
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Name ?? "(detached)"}";
}
