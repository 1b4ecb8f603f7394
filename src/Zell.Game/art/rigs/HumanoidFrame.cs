/*
 * Works out a humanoid's measures once, in the constructor, from the look's proportions and
 * height. It picks unscaled sizes for a child or an adult, adds up those that stack from sole to
 * crown, and multiplies every size by the ratio of the wanted height to that sum. The object never
 * changes afterwards; leg, hip and shoulder measures are derived from the scaled sizes on each
 * read.
 */
namespace Zell;

/// <summary>
/// The measures of one humanoid in world units, from its look: a child has a bigger head and
/// shorter limbs than an adult; everything is scaled so the figure stands <see cref="HumanoidLook.Height"/> tall.
/// </summary>
public sealed class HumanoidFrame
{
    public HumanoidFrame(HumanoidLook look)
    {
        var child = look.Proportions == BodyProportions.Child;
        HeadRadius = child ? 0.17f : 0.15f;
        NeckLength = child ? 0.05f : 0.06f;
        TorsoLength = child ? 0.46f : 0.56f;
        TorsoWidth = child ? 0.29f : 0.34f;
        ThighLength = child ? 0.35f : 0.42f;
        ShinLength = child ? 0.33f : 0.40f;
        AnkleHeight = 0.07f;
        UpperArmLength = child ? 0.25f : 0.30f;
        ForearmLength = child ? 0.22f : 0.27f;
        ThighWidth = (child ? 0.15f : 0.17f, child ? 0.115f : 0.13f);
        ShinWidth = (child ? 0.115f : 0.125f, child ? 0.08f : 0.09f);
        UpperArmWidth = (child ? 0.095f : 0.105f, child ? 0.08f : 0.09f);
        ForearmWidth = (child ? 0.08f : 0.09f, child ? 0.065f : 0.07f);
        HandWidth = child ? 0.095f : 0.105f;
        FootLength = child ? 0.2f : 0.24f;
        // The sizes that stack up to the standing height, the head counting as 1.85 radii above
        // the neck. A child comes to 1.5745 and an adult to 1.7875, so a child look 1.38 tall gets
        // a scale of about 0.876. The sum must be taken before the sizes are scaled.
        var natural = AnkleHeight + ThighLength + ShinLength + TorsoLength + NeckLength + HeadRadius * 1.85f;
        Scale = look.Height / natural;
        // A size set above must be scaled here too, or it ignores the look's height.
        HeadRadius *= Scale;
        NeckLength *= Scale;
        TorsoLength *= Scale;
        TorsoWidth *= Scale;
        ThighLength *= Scale;
        ShinLength *= Scale;
        AnkleHeight *= Scale;
        UpperArmLength *= Scale;
        ForearmLength *= Scale;
        ThighWidth = (ThighWidth.Top * Scale, ThighWidth.Bottom * Scale);
        ShinWidth = (ShinWidth.Top * Scale, ShinWidth.Bottom * Scale);
        UpperArmWidth = (UpperArmWidth.Top * Scale, UpperArmWidth.Bottom * Scale);
        ForearmWidth = (ForearmWidth.Top * Scale, ForearmWidth.Bottom * Scale);
        HandWidth *= Scale;
        FootLength *= Scale;
    }

    public float Scale { get; }

    public float HeadRadius { get; }

    public float NeckLength { get; }

    public float TorsoLength { get; }

    public float TorsoWidth { get; }

    public float ThighLength { get; }

    public float ShinLength { get; }

    /// <summary>Height of the ankle above the sole.</summary>
    public float AnkleHeight { get; }

    public float UpperArmLength { get; }

    public float ForearmLength { get; }

    public (float Top, float Bottom) ThighWidth { get; }

    public (float Top, float Bottom) ShinWidth { get; }

    public (float Top, float Bottom) UpperArmWidth { get; }

    public (float Top, float Bottom) ForearmWidth { get; }

    public float HandWidth { get; }

    public float FootLength { get; }

    public float LegLength => ThighLength + ShinLength;

    /// <summary>
    /// With the legs hanging straight from this height, the soles rest at zero.
    /// </summary>
    public float HipHeight => AnkleHeight + LegLength;

    /// <summary>
    /// Measured up from the torso bone, which sits at the hip, not from the ground.
    /// </summary>
    public float ShoulderHeight => TorsoLength - 0.05f * Scale;
}
