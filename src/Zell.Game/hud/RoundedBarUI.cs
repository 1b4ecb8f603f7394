using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// One pill: a stretched middle between a fixed cap at its start and a cap that rides on the fill
/// end, with a target marker between them. The fill is not limited to 1, so a pill can unroll
/// beyond its full length. A horizontal middle pivoted on its right end fills to the left, its
/// caps trading pictures so the ends stay round.
/// </summary>
public sealed class RoundedBarUI : Component
{
    public enum FillAxis { Horizontal, Vertical }

    public float fillAmount;
    public float targetAmount = 0.5f;
    public bool hideZeroAlpha = true;
    public float maxAlpha = 1f;
    public Image? dotTopImage;
    public Image? botFillImage;
    public Image? targetImage;
    public RawImage? midFill;
    public FillAxis fillAxis = FillAxis.Vertical;
    public RectTransform? midFillRect;
    public Vector2 dotTopStartXY;
    public float maxFillLength;
    public CanvasGroup? canvasGroup;

    private Sprite? startCap;
    private Sprite? endCap;

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        startCap = botFillImage?.Sprite;
        endCap = dotTopImage?.Sprite;
        if (midFill is null) return;
        midFillRect = midFill.RectTransform;
        maxAlpha = midFill.Color.A;
        maxFillLength = fillAxis == FillAxis.Horizontal ? midFillRect.Size.X : midFillRect.Size.Y;
        SyncFill();
    }

    protected override void Update() => SyncFill();

    public void SetFillAmount(float fill)
    {
        fillAmount = fill;
        SyncFill();
    }

    public void SetFillLength(float length) => SetFillAmount(CalcFillForLength(length));

    public float GetFillLength() => maxFillLength * fillAmount;

    public float CalcFillForLength(float length) => maxFillLength > 0 ? length / maxFillLength : 0f;

    /// <summary>World position of the moving cap.</summary>
    public Vector2 GetCapXY() => dotTopImage?.Owner.Position ?? dotTopStartXY;

    /// <summary>Colours both caps and the middle; their alphas stay.</summary>
    public void SetFillRGB(Color rgb)
    {
        foreach (var g in Parts())
            if (g is not null) g.Color = rgb.WithAlpha(g.Color.A);
    }

    public void StartFadeAndEnable(bool enable, float duration) => StartScript(FadeAndEnableCR(enable, duration));

    public IEnumerator FadeAndEnableCR(bool enable, float duration)
    {
        if (canvasGroup is null) yield break;
        yield return canvasGroup.FadeAndSetEnabled(enable, duration);
    }

    public void SyncFill()
    {
        if (midFillRect is null) return;
        var alpha = fillAmount <= 0 && hideZeroAlpha ? 0f : maxAlpha;
        foreach (var g in Parts())
            if (g is not null) g.Alpha = alpha;

        var length = maxFillLength * fillAmount;
        var size = midFillRect.Size;
        midFillRect.SetSize(fillAxis == FillAxis.Horizontal ? new Vector2(length, size.Y) : new Vector2(size.X, length));

        var rect = midFillRect.Rect;
        var leftward = FillsLeftward();
        if (botFillImage is not null) botFillImage.Sprite = leftward ? endCap : startCap;
        if (dotTopImage is not null) dotTopImage.Sprite = leftward ? startCap : endCap;
        var localEnd = fillAxis == FillAxis.Horizontal
            ? new Vector2(leftward ? rect.X : rect.XMax, rect.Y + rect.Height / 2)
            : new Vector2(rect.X + rect.Width / 2, rect.YMax);
        dotTopStartXY = midFillRect.Owner.TransformPoint(localEnd);
        if (dotTopImage is not null) dotTopImage.Owner.Position = dotTopStartXY;
        if (targetImage is not null && botFillImage is not null)
            targetImage.Owner.Position = Vector2.Lerp(botFillImage.Owner.Position, dotTopStartXY, Math.Clamp(targetAmount, 0f, 1f));
    }

    /// <summary>The middle grows from its right end, as a mirrored layout places it.</summary>
    public bool FillsLeftward() => fillAxis == FillAxis.Horizontal && midFillRect is not null && midFillRect.Pivot.X > 0.5f;

    private Graphic?[] Parts() => new Graphic?[] { dotTopImage, botFillImage, midFill };
}
