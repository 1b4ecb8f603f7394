using Zell.Engine.Objects;

namespace Zell;

/// <summary>Switches its object on or off for this build when created; an object switched off can be removed for good.</summary>
public sealed class DisableForPlatform : Component
{
    /// <summary>Kept for builds with an editor; this game has none, so only <see cref="isActive"/> decides.</summary>
    public bool activeInEditor = true;

    public bool destroyOnDeactivate = true;

    /// <summary>Whether the object stays on in this build (level data).</summary>
    public bool isActive;

    protected override void Awake()
    {
        Owner.SetActive(isActive);
        if (!isActive && destroyOnDeactivate) Owner.Destroy();
    }
}
