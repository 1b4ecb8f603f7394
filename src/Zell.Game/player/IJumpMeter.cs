namespace Zell;

/// <summary>The HUD's ring that fills while she charges a jump, with the mark she should release at.</summary>
public interface IJumpMeter
{
    float fillAmount { get; set; }

    float targetAmount { get; set; }

    /// <summary>Alpha of the ring's canvas group.</summary>
    float Alpha { get; set; }

    void SetActive(bool active);

    /// <summary>Shows <see cref="fillAmount"/> on the ring.</summary>
    void SyncFill();
}
