using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>Feeds the heat shimmer pass its strength and speed every frame.</summary>
public sealed class HeatDistortionSettings : Component
{
    /// <summary>The shimmer pass on the same object.</summary>
    public HeatShimmer? heatDistortionMat;

    public float heatStrength = 0.01f;

    public float heatSpeed = 100f;

    protected override void Awake() => heatDistortionMat = GetComponent<HeatShimmer>();

    protected override void Update()
    {
        if (heatDistortionMat is null) return;
        heatDistortionMat.Strength = heatStrength;
        heatDistortionMat.Speed = heatSpeed;
    }
}
