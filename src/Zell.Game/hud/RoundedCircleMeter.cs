using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A ring that fills clockwise from twelve o'clock, with rounded caps at both ends and a target marker.</summary>
public sealed class RoundedCircleMeter : Component
{
    public float fillAmount;
    public float targetAmount;
    public bool hideZeroAlpha;
    public Image? backingImage;
    public Image? dotBackImage;
    public Image? fillImage;
    public Image? dotFrontImage;
    public Image? targetImage;
    public SceneObject? targetPillTop;
    public SceneObject? targetPillBot;
    public SceneObject? targetPillSet;
    public CanvasGroup? canvasGroup;
    public float radius;

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        SyncFill();
    }

    protected override void Update() => SyncFill();

    public void SetFillAmount(float fill)
    {
        fillAmount = fill;
        SyncFill();
    }

    /// <summary>
    /// Redraws. The radius is the start cap's height above the ring's centre, taken again on every
    /// redraw so the caps stay on the ring when the window changes size.
    /// </summary>
    public void SyncFill()
    {
        if (dotBackImage is not null && backingImage is not null)
            radius = dotBackImage.Owner.Position.Y - backingImage.Owner.Position.Y;
        var alpha = hideZeroAlpha && fillAmount <= 0 ? 0f : 1f;
        if (dotBackImage is not null) dotBackImage.Alpha = alpha;
        if (dotFrontImage is not null) dotFrontImage.Alpha = alpha;
        if (fillImage is not null)
        {
            fillImage.Alpha = alpha;
            fillImage.FillAmount = fillAmount;
        }
        if (dotFrontImage is not null)
        {
            dotFrontImage.Owner.Rotation = -90f - fillAmount * 360f;
            dotFrontImage.Owner.Position = PointAt(fillAmount * 360f - 90f);
        }
        if (targetImage is not null)
        {
            targetImage.Owner.Rotation = targetAmount * -360f;
            targetImage.Owner.Position = PointAt(targetAmount * 360f - 90f);
        }
    }

    /// <summary>The point on the ring at angle d: (cos d, -sin d) times the radius from the meter's centre.</summary>
    private Vector2 PointAt(float degrees)
    {
        var d = degrees * MathF.PI / 180f;
        return Owner.Position + new Vector2(MathF.Cos(d), -MathF.Sin(d)) * radius;
    }
}
