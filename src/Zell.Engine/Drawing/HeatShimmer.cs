namespace Zell.Engine.Drawing;

/// <summary>The heat shimmer over the world; off while strength or speed is zero.</summary>
public sealed class HeatShimmer : FullScreenEffect
{
    public float Strength { get; set; } = 0.01f;

    public float Speed { get; set; } = 100f;

    public override FullScreenPass? CreatePass() =>
        Strength > 0f && Speed > 0f ? new HeatShimmerPass(Strength, Speed, (float)Time.UnscaledTime) : null;
}
