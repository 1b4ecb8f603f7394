/*
 * Builds the screen for watching and hearing the sound demo: a title, a status line, two level
 * meters with captions, and a narrator line. Build makes the widgets and the narrator, then hands
 * them to DemoSoundScript, which plays the sounds and refreshes the texts and bars. Label and
 * Meter return the component the script changes later, not the object holding it.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The sound path end to end: the game's music player starts one piece, crossfades into another,
/// and the narrator's queue plays the girl's humming and then the day's first line with its
/// subtitles, with both music sources' levels shown.
/// </summary>
public static class DemoSoundSceneBuilder
{
    public const string SceneName = "DemoSound";

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("DemoSoundCanvas");
        canvas.AddComponent<Canvas>();
        var back = canvas.CreateChild("Backing");
        back.AddComponent<RawImage>(i => i.Color = Color.FromHex("#2b2119"));
        back.GetComponent<RectTransform>()!.Stretch();
        Label(canvas, "Title", "Music crossfade and narrator queue", 52, new Vector2(0, 300), "#e8c9a0");
        var status = Label(canvas, "Status", "", 36, new Vector2(0, 200), "#f4ead8");
        // Index i in both arrays stands for music source i in the script, so meters and names must
        // keep the same order. Each name sits 45 above its bar: 105 over 60, and 5 over -40.
        var meters = new[] { Meter(canvas, "SourceA", new Vector2(0, 60)), Meter(canvas, "SourceB", new Vector2(0, -40)) };
        var names = new[] { Label(canvas, "SourceAName", "", 30, new Vector2(0, 105), "#d8c8b0"), Label(canvas, "SourceBName", "", 30, new Vector2(0, 5), "#d8c8b0") };
        var voice = Label(canvas, "Voice", "", 34, new Vector2(0, -140), "#f4ead8");

        // The narrator is built with the same two line names the script queues; a line added to
        // the script belongs here too.
        var narrator = VoiceoverTemplate.Build(scene, canvas, Globals.HUMMING_STR, DemoSoundScript.NARRATOR_LINE);
        // Comes last because the script needs the narrator and widgets made above.
        scene.CreateObject("DemoSoundScript").AddComponent<DemoSoundScript>(s =>
        {
            s.narrator = narrator;
            s.status = status;
            s.meters = meters;
            s.sourceNames = names;
            s.voiceLabel = voice;
        });
    }

    private static RichText Label(Engine.Objects.SceneObject canvas, string name, string text, float size, Vector2 position, string color)
    {
        var obj = canvas.CreateChild(name);
        var label = obj.AddComponent<RichText>(t =>
        {
            t.Text = text;
            t.Color = Color.FromHex(color);
            t.Content.FontSize = size;
            t.Content.Alignment = TextAlign.Center;
        });
        // Positions count from the middle of the canvas, so (0, 300) is 300 above the centre. The
        // box is 1600 wide for whatever text the script puts in later.
        obj.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), position, new Vector2(1600, 70), new Vector2(0.5f, 0.5f));
        return label;
    }

    /// <summary>
    /// Puts a coloured fill over a dark track of 1000 by 24 and returns the fill. The script sets
    /// its share from the source's volume, so 0.5 covers 500 of the 1000.
    /// </summary>
    private static Image Meter(Engine.Objects.SceneObject canvas, string name, Vector2 position)
    {
        var track = canvas.CreateChild(name);
        track.AddComponent<RawImage>(i => i.Color = Color.FromHex("#4a3626"));
        track.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), position, new Vector2(1000, 24), new Vector2(0.5f, 0.5f));
        var fill = track.CreateChild("Fill");
        var bar = fill.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#c8643c");
            i.Fill = ImageFill.Horizontal;
        });
        fill.GetComponent<RectTransform>()!.Stretch();
        return bar;
    }
}
