using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// What a walking area asks of the scene's HUD and its hint bar: the two meters, the progress
/// marker, the low-stamina message and the pending hint. The HUD's object carries the full-screen
/// images "FADER", "RED_FLASH" and "STAMINA_FLASH" the area fades and flashes.
/// </summary>
public interface IAreaHud
{
    /// <summary>The HUD's own object.</summary>
    SceneObject Owner { get; }

    /// <summary>The container of the hint machinery; the area activates it when it hands over a hint.</summary>
    SceneObject? helpManager { get; }

    /// <summary>The stamina meter's <c>SetFillAmount</c>.</summary>
    void SetStaminaFillAmount(float fill);

    /// <summary>The water meter's <c>SetFillAmount</c>.</summary>
    void SetWaterFillAmount(float fill);

    /// <summary>Places the yellow marker of the progress line.</summary>
    void MatchProgressToIndex(int areaIndex, float percent);

    void ShowLowStaminaMsg(float duration);

    /// <summary>The hint bar's <c>SetHint</c>: the latest hint text and its term key.</summary>
    void SetHint(string hint, string key);
}
