using System.Numerics;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>Moves a cloud slowly sideways and brings it back in on the other side of the sky.</summary>
public sealed class DemoCloudDrift : Component
{
    /// <summary>World units per second; negative drifts left.</summary>
    public float Speed { get; set; } = 0.15f;

    /// <summary>Half the width of the strip of sky the cloud wraps around in.</summary>
    public float HalfSpan { get; set; } = 13f;

    protected override void Update()
    {
        var p = Owner.Position;
        var x = p.X + Speed * Time.DeltaTime;
        if (x > HalfSpan) x -= 2f * HalfSpan;
        else if (x < -HalfSpan) x += 2f * HalfSpan;
        Owner.Position = new Vector2(x, p.Y);
    }
}
