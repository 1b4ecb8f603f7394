/*
 * Checks LegChain.Solve by turning its two angles back into an ankle position and comparing that
 * with the target, for targets within reach and beyond it.
 */
using System.Numerics;

namespace Zell.Game.Tests.Art;

public class LegChainTests
{
    /// <summary>
    /// Zero degrees points straight down and positive angles swing towards positive X. The lower
    /// angle is relative to the upper, hence the sum.
    /// </summary>
    private static Vector2 Ankle(LegChain leg, float upper, float lower)
    {
        static Vector2 Down(float degrees) => new(MathF.Sin(degrees * MathF.PI / 180f), -MathF.Cos(degrees * MathF.PI / 180f));
        return Down(upper) * leg.UpperLength + Down(upper + lower) * leg.LowerLength;
    }

    [Theory]
    [InlineData(0.1f, -0.6f, 1)]
    [InlineData(-0.25f, -0.5f, 1)]
    [InlineData(0.3f, -0.45f, -1)]
    [InlineData(0f, -0.3f, -1)]
    public void Reachable_targets_are_met_with_the_joint_bent_its_way(float x, float y, int bend)
    {
        var leg = new LegChain("upper", "lower", "foot", 0.35f, 0.33f, 0.75f, bend);

        var (upper, lower) = leg.Solve(new Vector2(x, y));

        var ankle = Ankle(leg, upper, lower);
        Assert.Equal(x, ankle.X, 0.001f);
        Assert.Equal(y, ankle.Y, 0.001f);
        Assert.Equal(-bend, MathF.Sign(lower));
    }

    [Fact]
    public void Out_of_reach_targets_straighten_the_leg_towards_them()
    {
        var leg = new LegChain("upper", "lower", "foot", 0.35f, 0.33f, 0.75f);

        // The target is about 1.03 away, beyond the 0.35 + 0.33 = 0.68 of both bones, so only its
        // direction can be met.
        var (upper, lower) = leg.Solve(new Vector2(0.5f, -0.9f));

        var ankle = Ankle(leg, upper, lower);
        Assert.Equal(leg.Length, ankle.Length(), 0.002f);
        Assert.Equal(MathF.Atan2(0.5f, 0.9f), MathF.Atan2(ankle.X, -ankle.Y), 0.01f);
    }
}
