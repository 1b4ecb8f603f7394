/*
 * Checks the drawing helpers: camera boxes, rectangle builders, sorting-layer components, the
 * image compositer, sprite lookup by child name and a UI element pinned to a world point. The
 * geometry tests compare results with values worked out by hand. The component tests build a small
 * object tree on a KitRig, step the host so that the components act, and read back the renderer or
 * transform. Several of them then change a source value and step again, to tell lasting behaviour
 * from a single set-up.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell.Game.Tests.Core;

public class DrawingHelperTests
{
    /// <summary>
    /// With (0, 0) as the last argument a tile reaches right and up from its object's position; the
    /// bounds worked out below depend on that.
    /// </summary>
    private static Sprite Tile(string name, float width, float height = 2f) => new(name, new Vector2(width, height), new Vector2(0f, 0f));

    private static Camera CameraAt(KitRig rig, Vector2 position, float orthographicSize = 5.4f)
    {
        var camera = rig.Object("camera").AddComponent<Camera>(c => c.OrthographicSize = orthographicSize);
        camera.Owner.Position = position;
        return camera;
    }

    /// <summary>
    /// Half the height is the orthographic size, and half the width is that size times width /
    /// height: 1280 by 960 at size 3 gives 3 × 4 / 3 = 4.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5.4f, 3f, 1f, 9.6f, 5.4f)]
    [InlineData(1080, 1080, 2f, 0f, 0f, 2f, 2f)]
    [InlineData(1280, 960, 3f, -1f, 2f, 4f, 3f)]
    public void Camera_world_boxes(int width, int height, float size, float x, float y, float halfX, float halfY)
    {
        var rig = new KitRig();
        rig.Runtime.Screen.Resize(width, height);
        var camera = CameraAt(rig, new Vector2(x, y), size);
        Assert.True(Pim.ApproxEq(new Vector2(halfX, halfY), camera.GetWorldSizeHalf()));
        Assert.True(Pim.ApproxEq(new Vector2(x - halfX, y - halfY), camera.WorldXY()));
        Assert.True(Pim.ApproxEq(new Vector2(2 * halfX, 2 * halfY), camera.WorldSize()));
        var box = camera.WorldBox();
        Assert.True(Pim.ApproxEq(camera.WorldXY(), box.Min) && Pim.ApproxEq(camera.WorldSize(), box.Size));
    }

    /// <summary>
    /// The corner is the centre less half the size: centre (3, 1) with size 2 by 2 starts at (2,
    /// 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 2f, -2f, -1f)]
    [InlineData(3f, 1f, 2f, 2f, 2f, 0f)]
    public void FromCenter_centres_the_rectangle(float cx, float cy, float w, float h, float x, float y) =>
        Assert.Equal(new WorldRect(x, y, w, h), Pim.FromCenter(new Vector2(cx, cy), new Vector2(w, h)));

    /// <summary>
    /// The corner is the position less handle times size: handle (0.25, 0.5) on a 4 by 2 rectangle
    /// at the origin gives (-1, -1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, -4f, -2f)]
    [InlineData(0.5f, 0f, -2f, 0f)]
    [InlineData(0.25f, 0.5f, -1f, -1f)]
    public void FromNorm_puts_the_handle_on_the_position(float hx, float hy, float x, float y) =>
        Assert.Equal(new WorldRect(x, y, 4f, 2f), Pim.FromNorm(Vector2.Zero, new Vector2(4f, 2f), new Vector2(hx, hy)));

    [Fact]
    public void SortingOrder_holds_its_renderer_at_the_layer_and_order()
    {
        var rig = new KitRig();
        var obj = rig.Object();
        var renderer = obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<SortingOrder>(s => { s.MyName = SortingLayers.Foreground; s.MyOrder = 7; });
        rig.Host.Step(2);
        // Overwrites the order behind the component's back; the next step has to bring 7 back, so
        // setting it once at the start would not pass.
        renderer.SortingOrder = 0;
        rig.Host.Step();
        Assert.Equal((SortingLayers.Foreground, 7), (renderer.SortingLayerName, renderer.SortingOrder));
    }

    [Fact]
    public void SyncRenderLayer_follows_the_parent_renderer_unless_given_another()
    {
        var rig = new KitRig();
        var parent = rig.Object("parent");
        var parentRenderer = parent.AddComponent<SpriteRenderer>(r => { r.SortingLayerName = SortingLayers.Background; r.SortingOrder = 3; });
        var child = parent.CreateChild("child");
        var childRenderer = child.AddComponent<SpriteRenderer>();
        // parentRenderer is left unset here, and the component has to find the parent's renderer
        // by itself.
        var sync = child.AddComponent<SyncRenderLayer>();
        var other = rig.Object("other").AddComponent<SpriteRenderer>(r => { r.SortingLayerName = SortingLayers.Foreground; r.SortingOrder = -2; });
        var second = parent.CreateChild("second");
        var secondRenderer = second.AddComponent<SpriteRenderer>();
        // This child hangs under the same parent, so only the renderer given here explains the
        // values it ends up with.
        second.AddComponent<SyncRenderLayer>(s => s.parentRenderer = other);
        rig.Host.Step(2);
        Assert.Same(parentRenderer, sync.parentRenderer);
        Assert.Equal((SortingLayers.Background, 3), (childRenderer.SortingLayerName, childRenderer.SortingOrder));
        Assert.Equal((SortingLayers.Foreground, -2), (secondRenderer.SortingLayerName, secondRenderer.SortingOrder));
        // A later change in the parent must reach the child within one frame.
        parentRenderer.SortingOrder = 9;
        rig.Host.Step();
        Assert.Equal(9, childRenderer.SortingOrder);
    }

    [Fact]
    public void ImageCompositer_bounds_are_the_union_of_its_sprites_or_empty_at_the_origin()
    {
        var rig = new KitRig();
        var root = rig.Object("strip");
        root.Position = new Vector2(1f, 1f);
        var left = root.CreateChild("left");
        left.AddComponent<SpriteRenderer>(r => r.Sprite = Tile("left", 2f));
        // The second sprite sits two levels down, so a search of direct children alone would miss
        // it.
        var right = root.CreateChild("right").CreateChild("deep");
        right.LocalPosition = new Vector2(5f, -1f);
        right.AddComponent<SpriteRenderer>(r => r.Sprite = Tile("right", 1f, 4f));
        var compositer = root.AddComponent<ImageCompositer>();
        Assert.Equal(2, compositer.childSpriteRenderers.Count);
        // The left tile covers x 1 to 3 and y 1 to 3, the right one x 6 to 7 and y 0 to 4;
        // together they span x 1 to 7 and y 0 to 4.
        Assert.Equal(new WorldRect(1f, 0f, 6f, 4f), compositer.GetBounds());
        Assert.Equal(default, rig.Object("bare").AddComponent<ImageCompositer>().GetBounds());
    }

    [Fact]
    public void GenerateCompositeImage_replaces_the_sprite_children_with_tiles_side_by_side()
    {
        var rig = new KitRig();
        var root = rig.Object("strip");
        root.CreateChild("old").AddComponent<SpriteRenderer>(r => r.Sprite = Tile("old", 9f));
        // This child has no sprite renderer, so it must survive while the old sprite child is
        // replaced.
        var keep = root.CreateChild("plain");
        // The template brings only a bare renderer; the object's name and its sprite have to come
        // from the tile list.
        var template = new Template("tile", o => o.AddComponent<SpriteRenderer>());
        var compositer = root.AddComponent<ImageCompositer>(c =>
        {
            c.tileTemplate = template;
            c.tiles = new List<Sprite> { Tile("sky_a", 3f), Tile("sky_b", 2.5f), Tile("sky_c", 1f) };
        });
        compositer.GenerateCompositeImage();
        rig.Host.Step();
        Assert.Equal(new[] { "plain", "sky_a", "sky_b", "sky_c" }, root.Children.Select(c => c.Name));
        // Each tile starts where the widths before it end: 0, then 3, then 3 + 2.5 = 5.5. The last
        // width of 1 makes the total 6.5.
        Assert.Equal(new[] { 0f, 3f, 5.5f }, root.Children.Skip(1).Select(c => c.LocalPosition.X));
        Assert.All(root.Children.Skip(1), c => Assert.Equal(c.Name, c.GetComponent<SpriteRenderer>()!.Sprite!.Name));
        Assert.Equal(3, compositer.childSpriteRenderers.Count);
        Assert.Equal(new WorldRect(0f, 0f, 6.5f, 2f), compositer.GetBounds());
        Assert.False(keep.IsDestroyed);
    }

    [Fact]
    public void Sprites_of_children_by_name()
    {
        var rig = new KitRig();
        var root = rig.Object("root");
        var renderer = root.CreateChild("body").CreateChild("head").AddComponent<SpriteRenderer>();
        Assert.Same(renderer, root.GetChildSprite("head"));
        // The component version is given a path here, while the object version above finds a
        // nested child by its bare name.
        Assert.Same(renderer, root.AddComponent<Marker>().GetChildSprite("body/head"));
        // "body" exists but has no renderer of its own, and the one on its child must not be
        // returned for it; "tail" does not exist at all.
        Assert.Null(root.GetChildSprite("body"));
        Assert.Null(root.GetChildSprite("tail"));
    }

    [Fact]
    public void LockEditorTransform_removes_itself_when_the_game_runs()
    {
        var rig = new KitRig();
        var obj = rig.Object();
        obj.AddComponent<LockEditorTransform>();
        rig.Host.Step();
        Assert.Null(obj.GetComponent<LockEditorTransform>());
        Assert.False(obj.IsDestroyed);
    }

    [Fact]
    public void UIWorldElement_sits_where_the_camera_shows_its_world_point()
    {
        var rig = new KitRig();
        CameraAt(rig, Vector2.Zero);
        var anchor = rig.Object("anchor");
        anchor.Position = new Vector2(1f, 0.5f);
        var label = rig.Element<Zell.Engine.UI.Image>("label");
        var element = label.Owner.AddComponent<UIWorldElement>(e => { e.anchorTransform = anchor; e.anchorOffset = new Vector2(0f, 1f); });
        rig.Host.Step(2);
        Assert.Same(rig.Canvas.RectTransform, element.canvasRect);
        // Anchor plus offset is (1, 1.5). At 100 canvas units per world unit, measured from the
        // centre (960, 540), that is (1060, 690).
        Assert.True(Pim.ApproxEq(new Vector2(1060f, 690f), label.Owner.LocalPosition), label.Owner.LocalPosition.ToString());

        element.anchorTransform = null;
        // Without an anchor transform this position is used, and the offset still counts: (-9.6,
        // -5.4) is the lower left corner of the view, so the label lands at zero.
        element.anchorPosition = new Vector2(-9.6f, -6.4f);
        rig.Host.Step();
        Assert.True(Pim.ApproxEq(Vector2.Zero, label.Owner.LocalPosition), label.Owner.LocalPosition.ToString());

        // Tracking goes off before the anchor returns; were it still on, the anchor at (5, 5)
        // would move the label away from zero.
        element.trackWorldPosition = false;
        anchor.Position = new Vector2(5f, 5f);
        element.anchorTransform = anchor;
        rig.Host.Step();
        Assert.True(Pim.ApproxEq(Vector2.Zero, label.Owner.LocalPosition));
    }

    /// <summary>
    /// An empty component, needed only to call GetChildSprite on a Component instead of an object.
    /// </summary>
    private sealed class Marker : Component;
}
