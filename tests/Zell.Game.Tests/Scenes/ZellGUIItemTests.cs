/*
 * Checks which component of a panel item carries its alpha when the item is set or faded, and what
 * is reported when it has none. Item builds an object from a comma-separated list of kinds, and
 * AlphaOf gives a reader for one kind, so a test can watch the faded part and the untouched ones
 * side by side. The calls go through a RecordingGUI panel added to an opened probe scene.
 */
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Scenes;

public class ZellGUIItemTests
{
    /// <summary>
    /// Returns a function rather than a number, so each call reads the alpha of that moment. Any
    /// kind not listed, such as "raw", reads the RawImage.
    /// </summary>
    private static Func<float> AlphaOf(SceneObject item, string kind) => kind switch
    {
        "group" => () => item.GetComponent<CanvasGroup>()!.Alpha,
        "text" => () => item.GetComponent<RichText>()!.Alpha,
        "image" => () => item.GetComponent<Image>()!.Alpha,
        _ => () => item.GetComponent<RawImage>()!.Alpha,
    };

    private static SceneObject Item(ProbeScene probe, string kinds)
    {
        var item = probe.Owner.Scene.CreateObject("Item_" + kinds.Replace(',', '_'));
        item.AddComponent<RectTransform>();
        // Components are added in the order listed, and an empty string adds none beyond the
        // RectTransform.
        foreach (var kind in kinds.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (kind)
            {
                case "group": item.AddComponent<CanvasGroup>(); break;
                case "text": item.AddComponent<RichText>(t => t.Text = "item"); break;
                case "image": item.AddComponent<Image>(); break;
                case "raw": item.AddComponent<RawImage>(i => i.Color = Color.White); break;
            }
        }
        return item;
    }

    /// <summary>
    /// In the mixed cases the raw image is added first and still stays untouched, so the choice
    /// goes by kind and not by the order of adding.
    /// </summary>
    [Theory]
    [InlineData("group", "group")]
    [InlineData("text", "text")]
    [InlineData("image", "image")]
    [InlineData("raw", "raw")]
    [InlineData("raw,group", "group")]
    [InlineData("raw,text", "text")]
    [InlineData("raw,image", "image")]
    public void An_item_fades_its_first_fadeable_part_on_real_time(string kinds, string faded)
    {
        using var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");
        var panel = rig.AddPanels(probe.Owner.Scene, "Panel")[0];
        var item = Item(probe, kinds);
        var alpha = AlphaOf(item, faded);
        var untouched = kinds.Split(',').Where(kind => kind != faded).Select(kind => AlphaOf(item, kind)).ToList();
        // With scaled time stopped, the fade can only advance on real time.
        rig.Runtime.Time.TimeScale = 0f;

        Assert.True(panel.TrySetItemAlpha(item, 0.4f));
        Assert.Equal(0.4f, alpha());
        Assert.True(panel.TrySetItemAlpha(item, 0f));
        Assert.Equal(0f, alpha());
        Assert.True(panel.TryFadeItem(item, 1f, 0.4f));
        // 12 frames are 0.2 seconds, halfway through the 0.4 second fade; 13 more make 25, just
        // past the 24 it needs.
        rig.Step(12);
        Assert.InRange(alpha(), 0.1f, 0.99f);
        rig.Step(13);

        Assert.Equal(1f, alpha());
        Assert.All(untouched, other => Assert.Equal(1f, other()));
    }

    [Fact]
    public void An_item_with_nothing_to_fade_is_reported_and_left_alone()
    {
        using var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");
        var panel = rig.AddPanels(probe.Owner.Scene, "Panel")[0];
        var item = Item(probe, "");

        Assert.False(panel.TryFadeItem(item, 1f, 0.4f));
        Assert.False(panel.TrySetItemAlpha(item, 0f));

        // The whole log line must match; the name ends at the underscore because the item has no
        // kinds.
        Assert.Contains("Failed to fade Item_", rig.Lines);
        Assert.Contains("Failed to set alpha Item_", rig.Lines);
    }
}
