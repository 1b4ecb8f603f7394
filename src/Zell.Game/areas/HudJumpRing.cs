using Zell.Engine.Objects;

namespace Zell;

/// <summary>The HUD's charge ring as the girl's jump meter: her fill and mark go to the ring, her fades to its canvas group.</summary>
public sealed class HudJumpRing : Component, IJumpMeter
{
    public RoundedCircleMeter? ring;

    public float fillAmount
    {
        get => ring?.fillAmount ?? 0f;
        set
        {
            if (ring is not null) ring.fillAmount = value;
        }
    }

    public float targetAmount
    {
        get => ring?.targetAmount ?? 0f;
        set
        {
            if (ring is not null) ring.targetAmount = value;
        }
    }

    public float Alpha
    {
        get => ring?.canvasGroup?.Alpha ?? 0f;
        set
        {
            if (ring?.canvasGroup is { } group) group.Alpha = value;
        }
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    public void SyncFill() => ring?.SyncFill();

    /// <summary>The ring's meter, made on first use.</summary>
    public static HudJumpRing For(RoundedCircleMeter meter) =>
        meter.GetComponent<HudJumpRing>() ?? meter.Owner.AddComponent<HudJumpRing>(r => r.ring = meter);
}
