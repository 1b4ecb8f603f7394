using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>
/// The area camera: fits the view between the safe and the full content size on any screen
/// (extending the view rather than letterboxing), grades the picture by the time of day and turns
/// the heat shimmer on at noon and in the afternoon.
/// </summary>
public sealed class ZellCamera : PimCamera2D
{
    /// <summary>The full-screen time-of-day gradient pass (scene data).</summary>
    public TimeOfDayGradient? gradientMat;

    /// <summary>Gradient position: 0 dawn, 0.25 noon, 0.5 afternoon, 1 evening.</summary>
    public float gradV;

    public float gradA;

    /// <summary>Derive the gradient and the shimmer from the session's time of day.</summary>
    public bool syncTimeOfDay = true;

    /// <summary>The shimmer among the camera's children, inactive ones included.</summary>
    public HeatDistortionSettings? heatDistortion;

    public float noonHeatStrength = 0.01f;
    public float noonHeatSpeed = 100f;
    public float afternoonHeatStrength = 0.02f;
    public float afternoonHeatSpeed = 300f;

    protected override void Awake()
    {
        base.Awake();
        minContentSize = Globals.SAFE_WH;
        maxContentSize = Globals.PIM_WH;
        letterboxPolicy = LetterboxPolicy.NEVER_LETTERBOX;
        heatDistortion = Owner.GetComponentInChildren<HeatDistortionSettings>(includeInactive: true);
        gradientMat ??= GetComponent<TimeOfDayGradient>();
        SyncAsScreenCam();
    }

    protected override void Update()
    {
        if (syncTimeOfDay && Globals.GetInstance(Runtime) is { } globals)
        {
            gradA = 0.5f;
            switch ((Globals.DayState)globals.currSessionData.timeOfDay)
            {
                case Globals.DayState.MORNING:
                    gradV = 0f;
                    break;
                case Globals.DayState.NOON:
                    gradV = 0.25f;
                    SetHeat(noonHeatStrength, Calm(globals, noonHeatSpeed));
                    break;
                case Globals.DayState.AFTERNOON:
                    gradV = 0.5f;
                    SetHeat(afternoonHeatStrength, Calm(globals, afternoonHeatSpeed));
                    break;
                case Globals.DayState.EVENING:
                    gradV = 1f;
                    break;
            }
        }
        SyncAsScreenCam();
    }

    /// <summary>With reduced motion the air stands still: no shimmer.</summary>
    private static float Calm(Globals globals, float speed) => GameSettings.ReduceMotion.IsOn(globals.currPlayerData) ? 0f : speed;

    /// <summary>Hands this frame's gradient values to the pass that grades the drawn picture.</summary>
    protected override void LateUpdate()
    {
        if (gradientMat is null) return;
        gradientMat.Position = gradV;
        gradientMat.Alpha = gradA;
    }

    private void SetHeat(float strength, float speed)
    {
        if (heatDistortion is null) return;
        var on = strength > 0f && speed > 0f;
        heatDistortion.Owner.SetActive(on);
        if (!on) return;
        heatDistortion.heatStrength = strength;
        heatDistortion.heatSpeed = speed;
    }
}
