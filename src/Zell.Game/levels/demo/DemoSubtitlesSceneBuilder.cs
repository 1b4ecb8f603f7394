/*
 * Builds one canvas with a backing colour and five fixed rows, each a dark band, a caption at the
 * left and a centred subtitle. Build leaves both texts unset and passes the collected
 * DemoSubtitleRow records to the DemoSubtitlePages component, which it adds last. The sizes come
 * from SubtitleStyle, so a change there shows here as well.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// A check of the narrator's subtitles: five languages at a time, each chunk at the size and width
/// subtitles have at the 1920x1080 reference, paging through every language and a few lines.
/// </summary>
public static class DemoSubtitlesSceneBuilder
{
    public const string SceneName = "DemoSubtitles";
    public const int RowsPerPage = 5;
    /// <summary>
    /// Rows start at -40 from the top edge and step down by this much to -840, so the five take
    /// 1000 of the 1080 reference height.
    /// </summary>
    private const float RowHeight = 200f;

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("SubtitlesCanvas");
        root.AddComponent<Canvas>();
        var back = root.CreateChild("Backing");
        back.AddComponent<RawImage>(i => i.Color = Color.FromHex("#6b7a4a"));
        back.GetComponent<RectTransform>()!.Stretch();

        var rows = new DemoSubtitleRow[RowsPerPage];
        for (var i = 0; i < RowsPerPage; i++)
        {
            var row = root.CreateChild($"Row_{i}");
            row.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1), new Vector2(0, -40 - i * RowHeight), new Vector2(1920, RowHeight));

            var band = row.CreateChild("Band");
            band.AddComponent<RawImage>(r => r.Color = new Color(0, 0, 0, 0.55f));
            // Band and subtitle are both centred in the row, so the extra 60 and 20 leave a border
            // of 30 at each side and 10 above and below the text.
            band.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SubtitleStyle.Width + 60, SubtitleStyle.Height + 20));

            var label = row.CreateChild("Label");
            var caption = label.AddComponent<RichText>(t =>
            {
                t.Color = Color.FromHex("#f3d98b");
                t.Content.FontSize = 24;
            });
            label.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(400, 60), new Vector2(0, 0.5f));

            var line = row.CreateChild("Subtitle");
            var subtitle = line.AddComponent<RichText>(t =>
            {
                t.Color = Color.White;
                t.Content.FontSize = SubtitleStyle.FontSize;
                t.Content.Alignment = TextAlign.Center;
                t.Content.VerticalAlignment = VerticalAlign.Middle;
            });
            line.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SubtitleStyle.Width, SubtitleStyle.Height));
            rows[i] = new DemoSubtitleRow(row, caption, subtitle);
        }
        // The loop has filled the array by now, so the component receives no null rows.
        root.AddComponent<DemoSubtitlePages>(p => p.Rows = rows);
    }
}
