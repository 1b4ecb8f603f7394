/*
 * Checks the order in which DrawList.Sort leaves world and screen quads. World quads sort by
 * layer, order and sequence, and are then grouped by texture where that cannot change the picture;
 * screen quads sort by canvas order alone. The world cases are written as short strings, parsed
 * into quads, sorted and turned back into names.
 */
using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell.Engine.Tests.Drawing;

public class DrawListSortingTests
{
    private static readonly TextureData[] Textures = { new("a", 1, 1), new("b", 1, 1) };

    /// <summary>
    /// Each quad: "name:layer:order:sequence:texture:x" where texture is a, b or - (solid) and x
    /// places a unit square; squares at different x never overlap, at the same x they do.
    /// </summary>
    [Theory]
    [InlineData("by layer first", "fg:2:0:0:a:0 bg:0:9:1:a:0 mid:1:-5:2:a:0", "bg mid fg")]
    [InlineData("by order within a layer", "o3:1:3:0:a:0 o1:1:1:1:a:0 o2:1:2:2:a:0", "o1 o2 o3")]
    [InlineData("by creation order within an order", "s2:1:0:2:a:0 s0:1:0:0:a:0 s1:1:0:1:a:0", "s0 s1 s2")]
    [InlineData("equal keys keep the order they were added in", "x:1:0:5:a:0 y:1:0:5:b:0 z:1:0:5:a:0", "x y z")]
    [InlineData("textures grouped where nothing overlaps", "a1:1:0:0:a:0 b1:1:0:1:b:2 a2:1:0:2:a:4 b2:1:0:3:b:6", "a1 a2 b1 b2")]
    [InlineData("a quad never jumps over one it overlaps", "a1:1:0:0:a:0 b1:1:0:1:b:4 a2:1:0:2:a:4 b2:1:0:3:b:6", "a1 b1 b2 a2")]
    [InlineData("grouping never crosses an order", "a1:1:0:0:a:0 b1:1:0:1:b:2 a2:1:1:2:a:4 c:1:1:3:-:6", "a1 b1 a2 c")]
    [InlineData("solid quads group like a texture", "s1:0:0:0:-:0 a1:0:0:1:a:2 s2:0:0:2:-:4 a2:0:0:3:a:6", "s1 s2 a1 a2")]
    public void World_quads_come_out_in_draw_order(string because, string quads, string expected)
    {
        var list = new DrawList();
        var names = new Dictionary<Vector2, string>();
        foreach (var entry in quads.Split(' '))
        {
            var f = entry.Split(':');
            // Subtracting 'a' turns the letter into an index, so b picks Textures[1]; a dash
            // leaves null, which makes a solid quad.
            var texture = f[4] == "-" ? null : Textures[f[4][0] - 'a'];
            var x = float.Parse(f[5], System.Globalization.CultureInfo.InvariantCulture);
            // The corner's y carries the quad's index so it can be named after sorting.
            var id = new Vector2(x, names.Count * 0.001f);
            // The index shifts y by only a thousandth, so quads with equal x have distinct keys
            // here but still overlap.
            names[id] = f[0];
            var quad = new DrawQuad(texture, id, id + Vector2.UnitX, id + Vector2.One, id + Vector2.UnitY, Vector2.Zero, Vector2.One, Color.White);
            list.AddWorld(quad, new SortKey(int.Parse(f[1]), int.Parse(f[2]), long.Parse(f[3])));
        }

        // In the case "a quad never jumps over one it overlaps", a2 lies on b1 at x = 4 and so
        // cannot move up to a1, while b2 at x = 6 touches nothing and may join b1, giving a1 b1 b2
        // a2.
        list.Sort();

        // The lookup needs the exact corner value, so it relies on sorting to move quads without
        // altering them.
        Assert.True(expected == string.Join(' ', list.World.Select(q => names[q.Quad.P0])), because);
    }

    [Fact]
    public void Screen_quads_sort_by_canvas_order_then_the_order_they_were_added_in()
    {
        var list = new DrawList();
        list.AddScreen(DrawQuad.Solid(0, 0, 1, 1, Color.White), 2);
        list.AddScreen(DrawQuad.Solid(1, 0, 1, 1, Color.White), 1);
        list.AddScreen(DrawQuad.Solid(2, 0, 1, 1, Color.White), 2);
        list.AddScreen(DrawQuad.Solid(3, 0, 1, 1, Color.White), 1);

        list.Sort();

        // Each quad's x is its number in adding order: canvas 1 holds 1 and 3, canvas 2 holds 0
        // and 2, and each pair keeps its order.
        Assert.Equal(new[] { 1f, 3f, 0f, 2f }, list.Screen.Select(q => q.Quad.P0.X));
    }
}
