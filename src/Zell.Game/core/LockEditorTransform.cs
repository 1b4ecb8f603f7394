using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>An editing aid that keeps an object in place while a scene is laid out; a running game drops it at once.</summary>
public sealed class LockEditorTransform : Component
{
    protected override void Awake() => Destroy();
}
