/*
 * Checks the vertices of the horizontal strips that cover the render target, for a single strip
 * and for many, and that zero strips is refused. Positions and texture coordinates are compared as
 * tuples through a tolerant comparer, because the expected values come from float division.
 */
using Zell.Desktop.Effects;

namespace Zell.Game.Tests.Desktop;

public class CompositeStripsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(180)]
    public void Strips_cover_the_target_bottom_to_top_in_equal_steps_with_v_running_down(int count)
    {
        var vertices = CompositeStrips.Build(count);

        // Neighbouring strips share an edge, so there is one more row than strips, with two
        // vertices each: 180 strips give 362.
        Assert.Equal((count + 1) * 2, vertices.Length);
        for (var i = 0; i <= count; i++)
        {
            var (left, right) = (vertices[i * 2], vertices[i * 2 + 1]);
            // Y climbs from -1 to 1 while v falls from 1 to 0. At row 45 of 180, y is -0.5 and v
            // is 0.75.
            var y = -1f + 2f * i / count;
            Assert.Equal((-1f, y, 0f, 1f - i / (float)count), (left.Position.X, left.Position.Y, left.TextureCoordinate.X, left.TextureCoordinate.Y), new NearTuple());
            Assert.Equal((1f, y, 1f, 1f - i / (float)count), (right.Position.X, right.Position.Y, right.TextureCoordinate.X, right.TextureCoordinate.Y), new NearTuple());
        }
    }

    [Fact]
    public void No_strips_is_refused() => Assert.Throws<ArgumentOutOfRangeException>(() => CompositeStrips.Build(0));

    private sealed class NearTuple : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2) && Near(a.Item3, b.Item3) && Near(a.Item4, b.Item4);

        /// <summary>
        /// Tuples that count as equal must not hash differently, and a constant guarantees that
        /// under a tolerance.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;

        private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-5f;
    }
}
