/*
 * Checks how sprites become quads, which of them reach the draw list and in what order, and how
 * tweens change their colour. Each test builds its own Runtime and creates objects directly on it.
 * Bounds and layer indexes are read straight away, while draw order and tweens need RunFrame to be
 * called first.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Input;

namespace Zell.Engine.Tests.Drawing;

public class SpriteRendererTests
{
    private static readonly TextureData Texture = new("t", 4, 4);

    /// <summary>
    /// The sprite is 2 by 1 units. Pivot (0.5, 0) puts it at x -1..1 and y 0..1; pivot (0, 0) puts
    /// it at x 0..2, which FlipX mirrors to -2..0. Pivot (0.5, 1) would hang below the origin at y
    /// -1..0, and FlipY brings it back to 0..1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, false, false, -1f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, false, false, 0f, 0f, 2f, 1f)]
    [InlineData(0f, 0f, true, false, -2f, 0f, 0f, 1f)]
    [InlineData(0.5f, 1f, false, true, -1f, 0f, 1f, 1f)]
    public void Quad_covers_the_sprite_around_its_pivot_mirrored_by_flips(float px, float py, bool flipX, bool flipY,
        float minX, float minY, float maxX, float maxY)
    {
        var runtime = new Runtime(1);
        var obj = runtime.CreateObject("S");
        // With the object at the origin, the world bounds equal the offsets from the pivot.
        obj.Position = Vector2.Zero;
        var sprite = new Sprite("s", new Vector2(2f, 1f), new Vector2(px, py), () => new SpriteRegion(Texture, Vector2.Zero, Vector2.One));
        var renderer = obj.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.FlipX = flipX; r.FlipY = flipY; });

        var bounds = renderer.Bounds!.Value;

        Assert.Equal(new Vector2(minX, minY), bounds.Min);
        Assert.Equal(new Vector2(maxX, maxY), bounds.Max);
    }

    [Fact]
    public void Renderers_draw_with_their_layer_order_and_creation_order_and_skip_what_is_off_screen()
    {
        var runtime = new Runtime(1);
        // The view of this camera decides what counts as off screen, so that the sprite at x = 50
        // is left out.
        runtime.CreateObject("Camera").AddComponent<Camera>();
        var sprite = new Sprite("s", Vector2.One, new Vector2(0.5f, 0.5f), () => new SpriteRegion(Texture, Vector2.Zero, Vector2.One));
        SpriteRenderer Add(string name, string layer, int order, float x) =>
            runtime.CreateObject(name).AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = sprite;
                r.SortingLayerName = layer;
                r.SortingOrder = order;
                r.Owner.Position = new Vector2(x, 0f);
            });
        // The orders work against the layers: front has -3 and back has 7, so the test fails if
        // order outranks layer.
        var front = Add("front", SortingLayers.Foreground, -3, 0f);
        var back = Add("back", SortingLayers.Background, 7, 0f);
        // These two tie on layer and order, so creation decides: "later" is created first and is
        // drawn first. The x positions run the other way, which rules out sorting by position.
        var later = Add("later", SortingLayers.Default, 0, 1f);
        var earlier = Add("earlier", SortingLayers.Default, 0, -1f);
        Add("away", SortingLayers.Default, 0, 50f);
        var hidden = Add("hidden", SortingLayers.Default, 0, 0f);
        // A fully transparent sprite stands in full view but must not be queued either.
        hidden.Color = Color.White.WithAlpha(0f);

        runtime.RunFrame(1f / 60f, InputSnapshot.Empty);

        // Comparing the whole key array checks the order and also that neither "away" nor "hidden"
        // got in.
        var keys = runtime.DrawList.World.Select(q => q.Key).ToArray();
        Assert.Equal(new[] { back.SortKey, later.SortKey, earlier.SortKey, front.SortKey }, keys);
        Assert.Empty(runtime.Errors);
    }

    [Fact]
    public void Colour_and_alpha_tweens_reach_their_ends_and_alpha_keeps_the_tint()
    {
        var runtime = new Runtime(1);
        var renderer = runtime.CreateObject("S").AddComponent<SpriteRenderer>(r => r.Color = new Color(1f, 0.5f, 0.25f));
        var fade = renderer.TweenAlpha(0f, 0.25f);
        // 20 frames are about 0.33 s, past the tween's 0.25 s (15 frames), so the end value must
        // be reached exactly and not overshot.
        for (var i = 0; i < 20; i++) runtime.RunFrame(1f / 60f, InputSnapshot.Empty);
        Assert.True(fade.IsComplete);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), renderer.Color);
        // The target has full alpha, so this tween also has to undo the fade.
        renderer.TweenColor(Color.White, 0.25f);
        for (var i = 0; i < 20; i++) runtime.RunFrame(1f / 60f, InputSnapshot.Empty);
        Assert.Equal(Color.White, renderer.Color);
    }

    /// <summary>
    /// A lower index lies further back; an unknown name gets the index of Default, 1, and does not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("Background", 0)]
    [InlineData("Default", 1)]
    [InlineData("Foreground", 2)]
    [InlineData("No Such Layer", 1)]
    public void Sorting_layers_go_back_to_front_and_unknown_names_draw_on_default(string name, int index)
    {
        Assert.Equal(index, SortingLayers.IndexOf(name));
    }
}
