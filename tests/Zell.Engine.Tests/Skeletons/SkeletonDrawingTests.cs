/*
 * Checks the quads that a skeleton renderer adds to the runtime's draw list: which slots appear,
 * in what order, and with what corners, colour and sorting key. Layers builds the rig, and Drawn
 * puts it in a runtime with drawing on and gives the renderer a sorting layer and order. Tests
 * then set an animation or change the owner or renderer, step so the list is produced, and read it
 * through the quads' texture names.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;

namespace Zell.Engine.Tests.Skeletons;

public class SkeletonDrawingTests
{
    // Back, front and a slot whose sprite has no pixels; "swap", "hide" and "switch" rearrange them.
    private static SkeletonData Layers() => new SkeletonBuilder("layers")
        .Bone("root")
        .Bone("arm", "root", y: 1f, rotation: 90f)
        .Slot("back", "root", "back")
        .Slot("middle", "root", "middle")
        .Slot("front", "arm", "front", new Color(1f, 0.5f, 1f))
        .Attachment("back", "back", TestRigs.Sprite("back"))
        .Attachment("middle", "middle", new Sprite("middle", Vector2.One, Vector2.Zero))
        .Attachment("front", "front", TestRigs.Sprite("front", width: 2f))
        .Attachment("front", "front_alt", TestRigs.Sprite("front_alt"))
        .Animation("still", a => a.Rotate("root", (0f, 0f)))
        .Animation("swap", a => a.DrawOrder(0f, "front", "back"))
        .Animation("swap_back", a => a.DrawOrder(0f, "front", "back").DrawOrder(0.5f))
        .Animation("hide", a => a.Attachment("front", (0f, null)))
        .Animation("switch", 1f, a => a.Attachment("front", (0.5f, "front_alt")))
        .Animation("fade", a => a.Alpha("back", (0f, 1f), (1f, 0f)))
        .Build();

    private static (Runtime Runtime, SkeletonRenderer Renderer) Drawn()
    {
        var (runtime, renderer) = TestRigs.Play(Layers(), drawing: true);
        renderer.SortingLayerName = SortingLayers.Foreground;
        renderer.SortingOrder = 7;
        return (runtime, renderer);
    }

    /// <summary>
    /// All the quads share one layer and order, so the sequence read here reflects the skeleton's
    /// own draw order.
    /// </summary>
    private static string DrawnTextures(Runtime runtime) =>
        string.Join(",", runtime.DrawList.World.Select(q => q.Quad.Texture!.Name));

    /// <summary>
    /// The "middle" slot is absent from each row because its sprite has no size. DrawOrder without
    /// names restores the setup order, so "swap_back" differs between frame 10 and frame 40, either
    /// side of 0.5 s. Before its only key, "switch" keeps the setup attachment. After 70 frames
    /// "fade" has reached alpha 0, and the slot is left out entirely.
    /// </summary>
    [Theory]
    [InlineData("still", 1, "back,front")]
    [InlineData("swap", 1, "front,back")]
    [InlineData("swap_back", 10, "front,back")]
    [InlineData("swap_back", 40, "back,front")]
    [InlineData("hide", 1, "back")]
    [InlineData("switch", 20, "back,front")]
    [InlineData("switch", 40, "back,front_alt")]
    [InlineData("fade", 70, "front")]
    public void Draw_order_and_attachment_timelines_change_what_is_drawn(string animation, int frames, string expected)
    {
        var (runtime, renderer) = Drawn();
        renderer.State!.SetAnimation(0, animation, false);
        runtime.Step(frames);
        Assert.Equal(expected, DrawnTextures(runtime));
        Assert.Empty(runtime.Errors);
    }

    [Fact]
    public void Quads_go_through_bone_attachment_and_object_transforms()
    {
        var (runtime, renderer) = Drawn();
        renderer.Owner.LocalPosition = new Vector2(10f, 0f);
        renderer.Owner.LocalScale = new Vector2(-1f, 1f);
        renderer.Skeleton!.Color = new Color(1f, 1f, 0.5f, 0.5f);
        runtime.Step(1);

        var front = runtime.DrawList.World.Single(q => q.Quad.Texture!.Name == "front");
        // A 2x1 sprite pivoted at its bottom centre, on a bone at (0, 1) turned 90 degrees, mirrored at x = 10.
        Vector2[] expected = [new(10f, 0f), new(10f, 2f), new(11f, 2f), new(11f, 0f)];
        // Corners run bottom left, bottom right, top right, top left before the transforms. The
        // bottom right (1, 0) turns to (0, 1), moves with the bone to (0, 2), and mirrors about x
        // = 10 to (10, 2), which is P1.
        Vector2[] corners = [front.Quad.P0, front.Quad.P1, front.Quad.P2, front.Quad.P3];
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, corners[i].X, 4);
            Assert.Equal(expected[i].Y, corners[i].Y, 4);
        }
        // Slot and skeleton colours multiply per channel: green 0.5 comes from the slot, blue and
        // alpha 0.5 from the skeleton.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), front.Quad.Color);
        Assert.Equal((SortingLayers.IndexOf(SortingLayers.Foreground), 7), (front.Key.Layer, front.Key.Order));
        Assert.Equal((Vector2.Zero, Vector2.One), (front.Quad.Uv0, front.Quad.Uv2));
    }

    [Fact]
    public void Disabled_renderers_draw_nothing()
    {
        var (runtime, renderer) = Drawn();
        runtime.Step(1);
        // Shows that the renderer did draw, so the empty list after disabling means something.
        Assert.NotEmpty(runtime.DrawList.World);
        renderer.Enabled = false;
        runtime.Step(1);
        Assert.Empty(runtime.DrawList.World);
        Assert.DoesNotContain(renderer, runtime.Drawing.Renderers);
    }
}
