using Zell.Engine.Objects;

namespace Zell;

/// <summary>The HUD as a walking area drives it: the two meters, the progress marker, the low-stamina message and the hint bar.</summary>
public sealed partial class HUD : IAreaHud
{
    SceneObject? IAreaHud.helpManager => helpManager;

    void IAreaHud.SetStaminaFillAmount(float fill) => staminaBar?.SetFillAmount(fill);

    void IAreaHud.SetWaterFillAmount(float fill) => waterBar?.SetFillAmount(fill);

    void IAreaHud.SetHint(string hint, string key) => helpBar?.SetHint(hint, key);
}
