using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Lets its raw image catch pointer rays only while it is visible, so a fader blocks input exactly while it shows.</summary>
public sealed class RaycastBlockerAlpha : Component
{
    public const float MIN_BLOCKING_ALPHA = 0.001f;

    private RawImage? image;

    protected override void Awake()
    {
        image = GetComponent<RawImage>();
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (image is { IsDestroyed: false }) image.RaycastTarget = image.Alpha >= MIN_BLOCKING_ALPHA;
    }
}
