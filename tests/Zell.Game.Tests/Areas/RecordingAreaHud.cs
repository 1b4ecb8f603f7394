/*
 * Implements IAreaHud by storing what the level sends, so tests can check the HUD without drawing
 * it. Fills and progress keep the latest value, while low-stamina messages and hints add up.
 */
using Zell.Engine.Objects;

namespace Zell.Game.Tests.Areas;

/// <summary>Stands in for the HUD: remembers the meters, the progress marker, the low-stamina messages and the hints it is handed.</summary>
internal sealed class RecordingAreaHud : Component, IAreaHud
{
    public SceneObject? helpManager { get; private set; }

    /// <summary>
    /// Starts at -1, below an empty meter's 0, so a test can tell a meter that was never set from
    /// an empty one.
    /// </summary>
    public float StaminaFill { get; private set; } = -1f;

    public float WaterFill { get; private set; } = -1f;

    public (int Index, float Percent) Progress { get; private set; }

    public int LowStaminaMessages { get; private set; }

    public List<(string Hint, string Key)> Hints { get; } = new();

    public static void Attach(SceneObject hud)
    {
        // The help object starts inactive and is handed over in the callback of AddComponent.
        var help = hud.CreateChild("HelpManager");
        help.SetActive(false);
        hud.AddComponent<RecordingAreaHud>(h => h.helpManager = help);
    }

    public void SetStaminaFillAmount(float fill) => StaminaFill = fill;

    public void SetWaterFillAmount(float fill) => WaterFill = fill;

    public void MatchProgressToIndex(int areaIndex, float percent) => Progress = (areaIndex, percent);

    public void ShowLowStaminaMsg(float duration) => LowStaminaMessages++;

    public void SetHint(string hint, string key) => Hints.Add((hint, key));
}
