using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// Runs the demo's day: dawn, noon, afternoon and evening in turn (or one of them held), driving
/// the colour grade, the heat shimmer, the sun's place and the evening fire.
/// </summary>
public sealed class DemoTimeOfDayCycle : Component
{
    private static readonly Phase[] Phases =
    {
        new(0f, 0f, 0f, new Vector2(-6.0f, 4.9f)),
        new(0.25f, 0.01f, 100f, new Vector2(-1.2f, 7.3f)),
        new(0.5f, 0.02f, 300f, new Vector2(4.2f, 6.0f)),
        new(1f, 0f, 0f, new Vector2(6.6f, 4.9f)),
    };

    /// <summary>Level data: the phase to hold (0 dawn .. 3 evening), or -1 to cycle.</summary>
    public int HeldPhase { get; set; } = -1;

    public float PhaseSeconds { get; set; } = 4f;

    public float BlendSeconds { get; set; } = 1.2f;

    public TimeOfDayGradient? Gradient { get; set; }

    public HeatShimmer? Shimmer { get; set; }

    public SceneObject? Sun { get; set; }

    /// <summary>Shown in the evening only.</summary>
    public List<SceneObject> EveningObjects { get; } = new();

    /// <summary>The phase showing now (0 dawn .. 3 evening).</summary>
    public int CurrentPhase { get; private set; }

    protected override void Start() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        var (index, blend) = HeldPhase is >= 0 and < 4 ? (HeldPhase, 0f) : PhaseAt((float)Time.Time);
        CurrentPhase = index;
        var from = Phases[index];
        var to = Phases[(index + 1) % Phases.Length];
        // The night wraps to dawn with a cut rather than sweeping back through the day.
        if (index == Phases.Length - 1) blend = 0f;
        if (Gradient is not null) Gradient.Position = from.Gradient + (to.Gradient - from.Gradient) * blend;
        if (Shimmer is not null)
        {
            Shimmer.Strength = from.HeatStrength + (to.HeatStrength - from.HeatStrength) * blend;
            Shimmer.Speed = blend < 0.5f ? from.HeatSpeed : to.HeatSpeed;
        }
        if (Sun is not null) Sun.Position = Vector2.Lerp(from.Sun, to.Sun, blend);
        foreach (var obj in EveningObjects) obj.SetActive(index == Phases.Length - 1);
    }

    private (int Index, float Blend) PhaseAt(float seconds)
    {
        var cycle = seconds / PhaseSeconds;
        var index = (int)MathF.Floor(cycle) % Phases.Length;
        var into = (cycle - MathF.Floor(cycle)) * PhaseSeconds;
        var start = PhaseSeconds - BlendSeconds;
        var t = into <= start ? 0f : (into - start) / BlendSeconds;
        return (index, t * t * (3f - 2f * t));
    }

    private readonly record struct Phase(float Gradient, float HeatStrength, float HeatSpeed, Vector2 Sun);
}
