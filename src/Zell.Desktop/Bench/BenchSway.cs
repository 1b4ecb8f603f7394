using Zell.Engine.Objects;

namespace Zell.Desktop.Bench;

/// <summary>Rocks its object back and forth, so every frame moves transforms down the hierarchy.</summary>
public sealed class BenchSway : Component
{
    public float Amplitude { get; set; } = 5f;

    public float Phase { get; set; }

    protected override void Update() => Owner.LocalRotation = Amplitude * MathF.Sin((float)Time.Time * 2f + Phase);
}
