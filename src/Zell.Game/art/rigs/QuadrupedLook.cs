using SkiaSharp;

namespace Zell;

/// <summary>
/// The shape and colours of a four-legged animal, facing right, in world units: the distance
/// between its shoulder and hip joints, the joints' heights (a hunched animal stands higher in
/// front), its neck, head and tail.
/// </summary>
public sealed record QuadrupedLook(string Name, QuadrupedKind Kind)
{
    public float BodyLength { get; init; } = 0.7f;

    public float BodyDepth { get; init; } = 0.4f;

    public float FrontHeight { get; init; } = 0.5f;

    public float HindHeight { get; init; } = 0.5f;

    public float LegWidth { get; init; } = 0.1f;

    public float NeckLength { get; init; } = 0.25f;

    /// <summary>Degrees the neck leans forward from upright.</summary>
    public float NeckAngle { get; init; } = 40f;

    public float HeadLength { get; init; } = 0.32f;

    public float TailLength { get; init; } = 0.3f;

    public int TailSegments { get; init; } = 2;

    public float TailWidth { get; init; } = 0.06f;

    /// <summary>Degrees from hanging straight down (negative points it backwards) and the curl added per segment.</summary>
    public float TailAngle { get; init; } = -40f;

    public float TailCurl { get; init; }

    /// <summary>Ground covered by one second of the walk and of the run.</summary>
    public float WalkStride { get; init; } = 1.2f;

    public float RunStride { get; init; } = 4.5f;

    public SKColor Coat { get; init; } = Paint.Hex("#b49a6c");

    public SKColor Belly { get; init; } = Paint.Hex("#d8c49a");

    /// <summary>Spots or patches.</summary>
    public SKColor Marking { get; init; } = Paint.Hex("#5a4330");

    /// <summary>Muzzle, ears, paws and the tail's tip.</summary>
    public SKColor Dark { get; init; } = Paint.Hex("#3e3024");
}
