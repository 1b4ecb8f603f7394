/*
 * Evaluates the curve, combines the result with the bone's setup value and passes that target to
 * the inherited blend with the current and base values, so Skeleton.CaptureBase has to run before
 * a track's timelines are applied.
 */
namespace Zell.Engine.Skeletons;

/// <summary>
/// Keys one part of a bone's local pose. Rotation and translation keys are offsets from the
/// setup pose; scale keys multiply the setup scale.
/// </summary>
internal sealed class BoneTimeline : CurveTimeline
{
    private readonly BoneProperty property;

    public BoneTimeline(int boneIndex, BoneProperty property, KeyCurve curve) : base(boneIndex, curve) => this.property = property;

    public override void Apply(Skeleton skeleton, float time, float weight, bool replace)
    {
        var bone = skeleton.Bones[Target];
        var setup = bone.Data;
        var v = Curve.Evaluate(time);
        switch (property)
        {
            // Blended as an angle, unlike the other properties; setup 30 with a key of -45 targets
            // -15 degrees.
            case BoneProperty.Rotation:
                bone.Rotation = BlendAngle(bone.Rotation, bone.BaseRotation, setup.Rotation + v, weight, replace);
                break;
            case BoneProperty.X:
                bone.X = Blend(bone.X, bone.BaseX, setup.X + v, weight, replace);
                break;
            case BoneProperty.Y:
                bone.Y = Blend(bone.Y, bone.BaseY, setup.Y + v, weight, replace);
                break;
            // A key of 1 keeps the setup scale; setup 2 with a key of 1.5 targets 3.
            case BoneProperty.ScaleX:
                bone.ScaleX = Blend(bone.ScaleX, bone.BaseScaleX, setup.ScaleX * v, weight, replace);
                break;
            default:
                bone.ScaleY = Blend(bone.ScaleY, bone.BaseScaleY, setup.ScaleY * v, weight, replace);
                break;
        }
    }
}
