/*
 * Lays out twelve cells in two columns on one canvas, each with a label and a paragraph looked up
 * in the localization table for the cell's language. The first eleven follow Languages; the last
 * repeats English and gets a DemoTextFade aimed at its paragraph. Build makes them all in one loop
 * and keeps no state.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A check of the text engine: the same paragraph in eleven languages and scripts, and one fading in character by character.</summary>
public static class DemoTextSceneBuilder
{
    public const string SceneName = "DemoText";
    private const float CellWidth = 930f;
    private const float CellHeight = 150f;
    private const float Margin = 16f;

    private static readonly string[] Languages = { "en", "ar", "he", "th", "ja", "ko", "zh-CN", "zh-TW", "ru", "el", "vi" };

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("DemoTextCanvas");
        root.AddComponent<Canvas>();
        var back = root.CreateChild("Backing");
        back.AddComponent<RawImage>(i => i.Color = Color.FromHex("#2b2118"));
        back.GetComponent<RectTransform>()!.Stretch();

        var terms = scene.Runtime.UI.Localization.Table;
        // The bound is inclusive: the pass where i equals Languages.Length makes the extra fading
        // cell, and the index in the object name keeps it apart from the first English one.
        for (var i = 0; i <= Languages.Length; i++)
        {
            var language = i < Languages.Length ? Languages[i] : "en";
            var cell = root.CreateChild($"Cell_{language}_{i}");
            cell.AddComponent<RawImage>(r => r.Color = Color.FromHex(i == Languages.Length ? "#5a3a22" : "#3b2d20"));
            var column = i % 2;
            var row = i / 2;
            // Columns alternate and the row advances every second cell: i = 11 gives column 1, row
            // 5 and the offset (962, -846). Six rows with their margins need 1012 units of height.
            cell.GetComponent<RectTransform>()!.Place(new Vector2(0, 1),
                new Vector2(Margin + column * (CellWidth + Margin), -Margin - row * (CellHeight + Margin)),
                new Vector2(CellWidth, CellHeight));

            var label = cell.CreateChild("Label");
            label.AddComponent<RichText>(t =>
            {
                t.Text = $"{language} · {terms.Get("language_name", language)}";
                t.Color = Color.FromHex("#e8b04a");
                t.Content.FontSize = 24;
                t.Content.Language = language;
            });
            // In a cell 150 high these insets leave a strip of 36; the paragraph's 10 and 46 leave
            // 94, so the two stay 2 units apart.
            label.GetComponent<RectTransform>()!.Stretch(16, CellHeight - 44, 16, 8);

            var body = cell.CreateChild("Paragraph");
            var text = body.AddComponent<RichText>(t =>
            {
                // A missing term gives an empty paragraph instead of a null text.
                t.Text = terms.Get("demo_paragraph", language) ?? "";
                t.Color = Color.FromHex("#f4ead8");
                t.Content.FontSize = 34;
                t.Content.Language = language;
                t.Content.AutoSize = true;
                t.Content.MinFontSize = 18;
            });
            body.GetComponent<RectTransform>()!.Stretch(16, 10, 16, 46);
            if (i == Languages.Length) body.AddComponent<DemoTextFade>(f => f.Target = text);
        }
    }
}
