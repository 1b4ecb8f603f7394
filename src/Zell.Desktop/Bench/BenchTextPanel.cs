/*
 * Builds a canvas with one tinted panel and twelve rich-text children, once, before the benchmark
 * starts. Nothing is updated here afterwards; the engine lays out and draws the text each frame.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.UI;

namespace Zell.Desktop.Bench;

/// <summary>A UI canvas of text lines over the bench scene, drawn by the engine's text system.</summary>
public static class BenchTextPanel
{
    private const int Lines = 12;
    private const float LineHeight = 42f;

    public static void Add(Runtime runtime)
    {
        var root = runtime.CreateObject("BenchText");
        root.AddComponent<Canvas>();
        var panel = root.CreateChild("Panel");
        panel.AddComponent<RawImage>(i => i.Color = new Color(0.1f, 0.07f, 0.05f, 0.55f));
        // The height is 12 * 42 + 24 = 528, the lines plus 12 units of margin above and below.
        panel.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(24, -24), new Vector2(760, Lines * LineHeight + 24), new Vector2(0, 1));
        for (var i = 0; i < Lines; i++)
        {
            var line = panel.CreateChild($"Line{i}");
            line.AddComponent<RichText>(t =>
            {
                t.Text = $"Zell bench line {i + 1}: to the stream and home";
                t.Color = new Color(0.96f, 0.92f, 0.84f);
                t.Content.FontSize = 28;
                t.RaycastTarget = false;
            });
            line.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(16, -12 - i * LineHeight), new Vector2(730, LineHeight), new Vector2(0, 1));
        }
    }
}
