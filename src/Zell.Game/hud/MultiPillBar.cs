/*
 * Splits one 0 to 1 fill over the child pills, at once when set and again each frame, so a direct
 * write to the field shows too.
 */
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A bar made of pills that fill one after another, the first completely before the next begins.</summary>
public sealed class MultiPillBar : Component
{
    public float fillAmount;
    public SceneObject? pillListObj;
    public List<RoundedBarUI> pillList = new();
    public CanvasGroup? canvasGroup;

    protected override void Awake()
    {
        if (pillListObj is not null) pillList = pillListObj.GetComponentsInChildren<RoundedBarUI>(includeInactive: true);
        canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void Update() => SyncFill();

    public void SetFillAmount(float fill)
    {
        fillAmount = fill;
        SyncFill();
    }

    public void SyncFill()
    {
        if (pillList.Count == 0) return;
        var share = 1f / pillList.Count;
        var left = fillAmount;
        foreach (var pill in pillList)
        {
            // With four pills a share is 0.25, so a fill of 0.6 gives them 1, 1, 0.4 and 0. A fill
            // above 1 leaves all full.
            var portion = left >= share ? share : left > 0 ? left : 0f;
            pill.SetFillAmount(portion / share);
            left -= portion;
        }
    }
}
