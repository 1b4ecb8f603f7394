using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Text;

namespace Zell;

/// <summary>Puts the service's overlay picture on screen above everything the game draws.</summary>
public sealed class OrvanaOverlayDrawer
{
    /// <summary>Above every canvas of the game.</summary>
    public const int CanvasOrder = 1_000_000;

    private static readonly Color LabelColor = new(0.96f, 0.92f, 0.84f);

    // Labels are few and mostly the same from frame to frame: keep their layouts.
    private readonly Dictionary<string, TextContent> labels = new(StringComparer.Ordinal);

    public void Draw(DrawList drawList, OrvanaOverlayPicture picture, GlyphAtlas glyphs)
    {
        foreach (var box in picture.Boxes)
            drawList.AddScreen(DrawQuad.Solid(box.Rect.X, box.Rect.Y, box.Rect.Width, box.Rect.Height, box.Color), CanvasOrder);
        foreach (var label in picture.Labels) DrawLabel(drawList, label, glyphs);
        if (labels.Count > 64) labels.Clear();
    }

    private void DrawLabel(DrawList drawList, OrvanaOverlayLabel label, GlyphAtlas glyphs)
    {
        // A little room on the left so text does not touch the row's edge.
        var inset = label.Rect.Height * 0.3f;
        var rect = label.Rect with { X = label.Rect.X + inset, Width = MathF.Max(1f, label.Rect.Width - 2 * inset) };
        if (!labels.TryGetValue(label.Text, out var content))
        {
            content = new TextContent { Text = label.Text, Wrap = false, Color = LabelColor, VerticalAlignment = VerticalAlign.Middle };
            labels[label.Text] = content;
        }
        content.FontSize = rect.Height * 0.55f;
        var box = new Vector2(rect.Width, rect.Height);
        var layout = content.GetLayout(box, "en");
        // Layout units are pixels with the origin at the box's top-left.
        var toScreen = Matrix3x2.CreateTranslation(new Vector2(rect.X, rect.Y + rect.Height) + content.OffsetInBox(layout, box));
        TextMeshBuilder.Build(layout, content, glyphs, toScreen, 1f, 1f, q => drawList.AddScreen(q, CanvasOrder + 1));
    }
}
