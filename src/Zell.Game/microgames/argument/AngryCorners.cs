using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The red glow in the screen's corners while the men quarrel: it shrinks and fades toward its
/// target at one unit per second, each corner keeping its mirroring.
/// </summary>
public sealed class AngryCorners : Component
{
    public float currScale = 1f;
    public float targetScale = 1f;
    public List<RectTransform> corners = new();
    public List<Image> cornerImgs = new();

    protected override void Awake()
    {
        corners = Owner.GetComponentsInChildren<RectTransform>(includeInactive: true).Where(r => r.Owner != Owner).ToList();
        cornerImgs = Owner.GetComponentsInChildren<Image>(includeInactive: true);
    }

    public void SetTargetScale(float newTarget) => targetScale = newTarget;

    protected override void Update()
    {
        currScale = Pim.Attract(currScale, targetScale, Time.DeltaTime);
        foreach (var corner in corners)
        {
            var scale = corner.Owner.LocalScale;
            corner.Owner.LocalScale = new(MathF.CopySign(currScale, Sign(scale.X)), MathF.CopySign(currScale, Sign(scale.Y)));
        }
        foreach (var image in cornerImgs) image.Color = image.Color.WithAlpha(currScale);
    }

    /// <summary>The side a scale points to; a corner shrunk to nothing keeps its side in the sign of its zero.</summary>
    private static float Sign(float value) => float.IsNegative(value) ? -1f : 1f;
}
