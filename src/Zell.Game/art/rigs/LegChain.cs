using System.Numerics;

namespace Zell;

/// <summary>
/// A two-segment leg hanging straight down at setup: its bones, segment lengths, which way the
/// middle joint bends (+1 forward like a knee, -1 backward like a hock), its place in the gait
/// cycle, and whether its contact is a footstep. The joint stands <see cref="JointHeight"/> above
/// the ground in its parent's space.
/// </summary>
public sealed record LegChain(string Upper, string Lower, string Foot, float UpperLength, float LowerLength, float JointHeight,
    int Bend = 1, float Phase = 0f, bool Steps = true)
{
    public float Length => UpperLength + LowerLength;

    /// <summary>The two rotations (degrees from hanging straight) that put the ankle at <paramref name="target"/> from the joint.</summary>
    public (float Upper, float Lower) Solve(Vector2 target)
    {
        var reach = Length * 0.999f;
        var d = MathF.Max(target.Length(), 0.0001f);
        if (d > reach)
        {
            target *= reach / d;
            d = reach;
        }
        var aim = MathF.Atan2(target.X, -target.Y);
        var a = UpperLength;
        var b = LowerLength;
        var atJoint = MathF.Acos(Math.Clamp((a * a + d * d - b * b) / (2f * a * d), -1f, 1f));
        var atMiddle = MathF.Acos(Math.Clamp((a * a + b * b - d * d) / (2f * a * b), -1f, 1f));
        var upper = aim + Bend * atJoint;
        var lower = -Bend * (MathF.PI - atMiddle);
        return (upper * 180f / MathF.PI, lower * 180f / MathF.PI);
    }
}
