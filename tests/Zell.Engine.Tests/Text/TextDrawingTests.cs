/*
 * Follows text components through whole frames to the quads they leave in the draw list. Canvas
 * text ends up in DrawList.Screen and world text in DrawList.World, where a key holds its sorting
 * layer and order. Glyph pages show whether glyphs were rasterised, which must not happen while
 * drawing is off.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Input;
using Zell.Engine.Tests.UI;
using Zell.Engine.UI;

namespace Zell.Engine.Tests.Text;

public class TextDrawingTests
{
    [Fact]
    public void Visible_characters_become_tinted_glyph_quads()
    {
        var ui = new UIFixture();
        ui.Runtime.DrawingEnabled = true;
        var text = ui.Canvas.Owner.CreateChild("label").AddComponent<RichText>(t => t.Text = "a b");
        text.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 100), Vector2.Zero);
        // Index 2 is the "b", since the space counts as a character. The space makes no quad, so
        // two quads with alphas 1 and 0.5 are expected.
        text.Content.SetCharacterAlpha(2, 0.5f);

        ui.Runtime.RunFrame(1 / 60f, InputSnapshot.Empty);

        var quads = ui.Runtime.DrawList.Screen.Select(q => q.Quad).ToArray();
        Assert.Equal(2, quads.Length);
        Assert.All(quads, q => Assert.NotNull(q.Texture));
        Assert.Equal(new[] { 1f, 0.5f }, quads.Select(q => q.Color.A).ToArray());
        Assert.True(quads[0].P1.X <= quads[1].P0.X + 1, "glyphs in reading order");
        // The label was placed at 100 with a height of 100, so its glyphs belong between 100 and
        // 200.
        Assert.InRange(quads[0].P2.Y, 100, 200);
        Assert.NotEmpty(ui.Runtime.UI.Glyphs.Pages);
    }

    [Fact]
    public void Headless_runs_lay_text_out_but_never_rasterise()
    {
        var ui = new UIFixture();
        var text = ui.Canvas.Owner.CreateChild("label").AddComponent<RichText>(t => t.Text = "Hello 世界");
        var world = ui.Runtime.CreateObject("sign").AddComponent<WorldText>(t => t.Text = "نص");

        ui.Host.Step(3);

        // Five letters, a space and two Han characters make 8. Counts are right with drawing off
        // because layout needs no glyph pages.
        Assert.Equal(8, text.CharacterCount);
        Assert.Equal(2, world.VisibleCharacterCount);
        Assert.Empty(ui.Runtime.UI.Glyphs.Pages);
    }

    [Fact]
    public void World_text_draws_on_its_sorting_layer_centred_on_its_object()
    {
        var runtime = new Runtime();
        runtime.CreateObject("camera").AddComponent<Camera>();
        var sign = runtime.CreateObject("sign");
        sign.Position = new Vector2(3, 2);
        var text = sign.AddComponent<WorldText>(t =>
        {
            t.Text = "Hi";
            t.FontSize = 0.5f;
            t.Content.Alignment = Engine.Text.TextAlign.Center;
            t.Content.VerticalAlignment = Engine.Text.VerticalAlign.Middle;
            t.SortingLayerName = SortingLayers.Foreground;
            t.SortingOrder = 7;
        });

        runtime.RunFrame(1 / 60f, InputSnapshot.Empty);

        Assert.Equal(2, runtime.DrawList.World.Count);
        Assert.All(runtime.DrawList.World, q => Assert.Equal((SortingLayers.IndexOf(SortingLayers.Foreground), 7), (q.Key.Layer, q.Key.Order)));
        // RenderedBounds is relative to the object, so its centre is near zero although the sign
        // stands at (3, 2). The quads are in world space: the first glyph starts just left of x =
        // 3.
        var centre = (text.RenderedBounds.Center);
        Assert.InRange(centre.X, -0.05f, 0.05f);
        Assert.InRange(centre.Y, -0.1f, 0.1f);
        Assert.InRange(runtime.DrawList.World[0].Quad.P0.X, 2.5f, 3f);
    }
}
