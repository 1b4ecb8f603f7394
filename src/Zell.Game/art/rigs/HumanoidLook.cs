using SkiaSharp;

namespace Zell;

/// <summary>
/// Everything that makes one humanoid look like itself. <see cref="Name"/> names the rig and its
/// pictures, so two looks must not share a name. Heights are in world units.
/// </summary>
public sealed record HumanoidLook(string Name)
{
    public float Height { get; init; } = 1.6f;

    public BodyProportions Proportions { get; init; } = BodyProportions.Adult;

    public SKColor Skin { get; init; } = Paint.Hex("#8a5a3c");

    public Garment Garment { get; init; } = Garment.Dress;

    /// <summary>The dress, or the shirt.</summary>
    public SKColor Top { get; init; } = Paint.Hex("#c2452d");

    /// <summary>The trousers, or the dress's sash.</summary>
    public SKColor Bottom { get; init; } = Paint.Hex("#5a4636");

    public SKColor Shoes { get; init; } = Paint.Hex("#4a3226");

    public HeadWear HeadWear { get; init; } = HeadWear.None;

    public SKColor HeadWearColor { get; init; } = Paint.Hex("#f2c230");

    public HairStyle Hair { get; init; } = HairStyle.Cropped;

    public SKColor HairColor { get; init; } = Paint.Hex("#241812");

    /// <summary>A yellow jerry can strapped to the back.</summary>
    public bool JerryCan { get; init; }
}
