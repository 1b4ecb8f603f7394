/*
 * Pins down the results of the static math, colour, direction and random helpers, which are
 * imported so that tests call them by bare name. The deterministic helpers are checked against
 * worked values, with a tolerance where floats are rounded. The random ones need a current game,
 * so they run inside KitRig.InFrame with a fixed seed and are judged by the set or range of values
 * drawn.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using static Kestrelfen.Loomcraft.Pim;

namespace Zell.Game.Tests.Core;

public class PimMathTests
{
    /// <summary>
    /// The step is added or subtracted towards the target and must not overshoot: 0.9 + 0.25 would
    /// be 1.15, so the result is 1. From 1 towards 0 the same step gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1f, 0.25f, 1f)]
    [InlineData(0f, 1f, 0.25f, 0.25f)]
    [InlineData(1f, 0f, 0.25f, 0.75f)]
    [InlineData(0.75f, 1f, 0.25f, 1f)]
    [InlineData(-3f, -3f, 0.5f, -3f)]
    [InlineData(2f, 5f, 0f, 2f)]
    public void Attract_moves_by_the_magnitude_and_lands_on_the_target_when_close(float value, float target, float magnitude, float expected) =>
        Assert.Equal(expected, Attract(value, target, magnitude), 5);

    /// <summary>
    /// The points (0, 0) and (3, 4) are 5 apart, so a step of 1 gives (0.6, 0.8) and a step of 5 or
    /// 9 ends on the target. Equal points have no direction, and the result must be that point
    /// rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 4f, 1f, 0.6f, 0.8f)]
    [InlineData(0f, 0f, 3f, 4f, 5f, 3f, 4f)]
    [InlineData(0f, 0f, 3f, 4f, 9f, 3f, 4f)]
    [InlineData(1f, 1f, 1f, 1f, 0.5f, 1f, 1f)]
    public void Attract_of_points_moves_along_the_straight_line(float x, float y, float tx, float ty, float magnitude, float ex, float ey)
    {
        var moved = Attract(new Vector2(x, y), new Vector2(tx, ty), magnitude);
        Assert.True(ApproxEq(new Vector2(ex, ey), moved), $"got {moved}");
    }

    /// <summary>
    /// Equal values must pass with a precision of 0, which a strict less-than on the difference
    /// would reject.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.05f, 0.1f, true)]
    [InlineData(1f, 1.2f, 0.1f, false)]
    [InlineData(-1f, -1f, 0f, true)]
    public void ApproxEq_of_floats_compares_within_the_precision(float a, float b, float precision, bool expected) =>
        Assert.Equal(expected, ApproxEq(a, b, precision));

    /// <summary>
    /// Only y differs here, so the 0.0002 case shows that one component out of tolerance is enough
    /// to fail.
    /// </summary>
    [Theory]
    [InlineData(0.00005f, true)]
    [InlineData(0.0002f, false)]
    public void ApproxEq_of_points_allows_a_ten_thousandth_per_component(float offset, bool expected) =>
        Assert.Equal(expected, ApproxEq(new Vector2(2f, 3f), new Vector2(2f, 3f + offset)));

    /// <summary>
    /// Up is -90 and down is 90, the reverse of the usual mathematical sign. Straight left must be
    /// 180 and not -180, and a zero offset gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, -90f)]
    [InlineData(0f, -1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, 1f, -45f)]
    [InlineData(-1f, -1f, 135f)]
    [InlineData(0f, 0f, 0f)]
    public void AngleTo_is_negative_for_counter_clockwise_directions(float dx, float dy, float expected)
    {
        // A start away from the origin makes the angle depend on the difference between the
        // points, not on the end point alone.
        var from = new Vector2(2f, -1f);
        Assert.Equal(expected, AngleTo(from, from + new Vector2(dx, dy)), 3);
    }

    /// <summary>
    /// The vector is (cos, -sin) of the angle: 90 gives (0, -1) and 45 gives (0.70711, -0.70711). A
    /// change of sign in one of the two helpers would break the round trip.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, -1f)]
    [InlineData(-90f, 0f, 1f)]
    [InlineData(135f, -0.70711f, -0.70711f)]
    [InlineData(45f, 0.70711f, -0.70711f)]
    public void DegreesToVector2_turns_clockwise_and_AngleTo_reads_it_back(float degrees, float x, float y)
    {
        var v = DegreesToVector2(degrees);
        Assert.True(ApproxEq(new Vector2(x, y), v), $"got {v}");
        Assert.Equal(degrees, AngleTo(Vector2.Zero, v), 3);
    }

    /// <summary>
    /// The result is (value - lim1) / (lim2 - lim1), so 15 in 0..10 gives 1.5. Limits may run
    /// downwards: 2 in 4..0 is -2 / -4 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0.5f)]
    [InlineData(15f, 0f, 10f, 1.5f)]
    [InlineData(-5f, 0f, 10f, -0.5f)]
    [InlineData(2f, 4f, 0f, 0.5f)]
    public void LerpReverse_is_unclamped_in_both_forms(float value, float lim1, float lim2, float expected)
    {
        Assert.Equal(expected, LerpReverse(value, lim1, lim2), 5);
        Assert.Equal(expected, LerpReverse(value, new Vector2(lim1, lim2)), 5);
    }

    /// <summary>
    /// The position in the first range is held to 0..1 before it is mapped: 15 in 0..10 would be
    /// 1.5 and so ends at 200. An end range may be reversed: 2.5 is a quarter of the way, and a
    /// quarter from 1 to 0 is 0.75.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 200f, 150f)]
    [InlineData(15f, 0f, 10f, 100f, 200f, 200f)]
    [InlineData(-5f, 0f, 10f, 100f, 200f, 100f)]
    [InlineData(2.5f, 0f, 10f, 1f, 0f, 0.75f)]
    public void DoubleLerp_maps_between_ranges_and_holds_inside_the_end_range(float val, float s0, float s1, float e0, float e1, float expected) =>
        Assert.Equal(expected, DoubleLerp(val, new Vector2(s0, s1), new Vector2(e0, e1)), 4);

    /// <summary>
    /// Both orders of the same pair are used, so the distance must come out unsigned.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f, 3f)]
    [InlineData(4f, 1f, 3f)]
    public void Distances_and_travel_times(float a, float b, float distance)
    {
        Assert.Equal(distance, Distance(a, b));
        Assert.Equal(distance / 2f, TimeToDestination(a, b, 2f), 5);
        // The points are 5 apart, and at speed 2 that takes 2.5.
        Assert.Equal(2.5f, TimeToDestination(new Vector2(0, 0), new Vector2(3, 4), 2f), 5);
    }

    [Fact]
    public void Color255_divides_each_channel_and_reads_hex_with_red_in_the_top_byte()
    {
        // The bytes run red, green, blue, alpha from the top, so the low byte 0x80 gives an alpha
        // of 128/255. The hex form therefore has to state alpha, while the three-channel form
        // below defaults to opaque.
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), Color255(0xFF000080));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Color255(0x00FF00FF));
        Assert.Equal(new Color(1f, 0.2f, 0f, 1f), Color255(255, 51, 0));
        Assert.Equal(new Color(0f, 0f, 1f, 0.2f), Color255(0, 0, 255, 51));
        Assert.Equal(new Color(1f, 1f, 1f, 0.3f), WhiteWithAlpha(0.3f));
        Assert.Equal(new Color(1f, 1f, 1f, 0f), whiteClear);
    }

    /// <summary>
    /// A diagonal answers true on two axes at once, and ORIGIN on none. The signed values follow
    /// the flags: east and north are 1, west and south are -1, neither is 0.
    /// </summary>
    [Theory]
    [InlineData(Dir8.ORIGIN, false, false, false, false, 0, 0)]
    [InlineData(Dir8.EAST, true, false, false, false, 1, 0)]
    [InlineData(Dir8.NORTH_EAST, true, false, true, false, 1, 1)]
    [InlineData(Dir8.NORTH, false, false, true, false, 0, 1)]
    [InlineData(Dir8.NORTH_WEST, false, true, true, false, -1, 1)]
    [InlineData(Dir8.WEST, false, true, false, false, -1, 0)]
    [InlineData(Dir8.SOUTH_WEST, false, true, false, true, -1, -1)]
    [InlineData(Dir8.SOUTH, false, false, false, true, 0, -1)]
    [InlineData(Dir8.SOUTH_EAST, true, false, false, true, 1, -1)]
    public void Eight_way_directions(Dir8 d, bool east, bool west, bool north, bool south, int horizontal, int vertical)
    {
        Assert.Equal(east, DirIsEastward(d));
        Assert.Equal(west, DirIsWestward(d));
        Assert.Equal(north, DirIsNorthward(d));
        Assert.Equal(south, DirIsSouthward(d));
        Assert.Equal(horizontal, HorizontalDir(d));
        Assert.Equal(vertical, VerticalDir(d));
    }

    [Fact]
    public void Directions_keep_their_numbers()
    {
        // The eight directions count counter-clockwise from east, with ORIGIN outside that run at
        // -1. Code that casts or stores these numbers would change meaning if the members were
        // reordered.
        Assert.Equal(-1, (int)Dir8.ORIGIN);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7 },
            new[] { Dir8.EAST, Dir8.NORTH_EAST, Dir8.NORTH, Dir8.NORTH_WEST, Dir8.WEST, Dir8.SOUTH_WEST, Dir8.SOUTH, Dir8.SOUTH_EAST }.Select(d => (int)d));
    }

    /// <summary>
    /// With n items the draw covers positions 0 to n - 2, but a single item still gives 0. Five
    /// items can therefore yield 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 0 })]
    [InlineData(3, new[] { 0, 1 })]
    [InlineData(5, new[] { 0, 1, 2, 3 })]
    public void RandIndex_never_draws_the_last_position(int count, int[] drawable)
    {
        var rig = new KitRig(seed: 7);
        // Values start at 10, so an index returned in place of an element would be noticed.
        var list = Enumerable.Range(10, count).ToList();
        var indices = rig.InFrame(() => Enumerable.Range(0, 400).Select(_ => RandIndex(list)).ToHashSet());
        Assert.Equal(drawable, indices.Order());
        var elements = rig.InFrame(() => Enumerable.Range(0, 400).Select(_ => RandElement(list)).ToHashSet());
        Assert.Equal(drawable.Select(i => list[i]), elements.Order());
    }

    [Fact]
    public void Random_degrees_bools_and_signs_cover_their_ranges()
    {
        var rig = new KitRig(seed: 3);
        var degrees = rig.InFrame(() => Enumerable.Range(0, 500).Select(_ => RandDegrees()).ToList());
        Assert.All(degrees, d => Assert.InRange(d, 0f, 359.9f));
        // The range check alone would pass for a constant, so the spread must also exceed 300
        // degrees.
        Assert.True(degrees.Max() - degrees.Min() > 300f);
        Assert.Equal(new[] { false, true }, rig.InFrame(() => Enumerable.Range(0, 100).Select(_ => RandBool()).ToHashSet()).Order());
        Assert.Equal(new[] { -1, 1 }, rig.InFrame(() => Enumerable.Range(0, 100).Select(_ => RandSign()).ToHashSet()).Order());
    }

    [Fact]
    public void Random_draws_outside_a_running_game_are_refused()
    {
        // There is no InFrame here, so no game is current to supply a generator and the call must
        // throw.
        Assert.Throws<InvalidOperationException>(() => RandBool());
    }

    [Fact]
    public void Swap_exchanges_two_variables()
    {
        var a = "left";
        var b = "right";
        Swap(ref a, ref b);
        Assert.Equal(("right", "left"), (a, b));
    }
}
