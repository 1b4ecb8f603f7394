using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Audio;
using Zell.Engine.Drawing;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// An area's narrator: a <see cref="VoiceoverManager"/> with one line per name, each with its
/// recording and its subtitle chunks (the terms NAME_1, NAME_2, ... as far as they go) as labels
/// along the bottom of the HUD canvas, at most two lines, each on a soft dark glow with a shadow
/// under its letters so it reads over a bright sky. They sit under the HUD's pause panel and
/// fader. Recordings load off the main thread.
/// </summary>
public static class VoiceoverTemplate
{
    public const float SUBTITLE_FONT_SIZE = 48f;
    public const float SUBTITLE_MIN_FONT_SIZE = 34f;
    public const float SUBTITLE_LINE_SPACING = 1.1f;
    public const int SUBTITLE_MAX_LINES = 2;

    /// <summary>Longest subtitle line in characters, in the languages written in an alphabet; the box's width holds it at every size.</summary>
    public const int SUBTITLE_MAX_LINE_CHARACTERS = 40;

    /// <summary>A line of the game's fonts is about 1.35 em tall, a little more with accents above capitals.</summary>
    private const float LINE_HEIGHT_EM = 1.4f;

    /// <summary>Room for two lines at full size and never for three, even at the smallest size.</summary>
    public static readonly Vector2 SubtitleBox = new(1500f, SUBTITLE_MAX_LINES * SUBTITLE_FONT_SIZE * SUBTITLE_LINE_SPACING * LINE_HEIGHT_EM);
    /// <summary>The glow behind a subtitle is wider and taller than its box.</summary>
    public static readonly Vector2 GlowScale = new(1.15f, 2.1f);

    private static readonly Vector2 SubtitleAnchor = new(0.5f, 0f);
    private static readonly Vector2 SubtitlePosition = new(0f, 265f);
    private static readonly Color SubtitleColor = Color.FromHex("#fff8ec");

    public static VoiceoverManager Build(Scene scene, SceneObject hudCanvas, params string[] lines) =>
        BuildFromFolder(scene, hudCanvas, VoiceoverRecordings.ContentFolder, lines);

    /// <summary>As <see cref="Build(Scene, SceneObject, string[])"/>, with the recordings taken from <paramref name="recordingFolder"/>.</summary>
    public static VoiceoverManager BuildFromFolder(Scene scene, SceneObject hudCanvas, string recordingFolder, params string[] lines)
    {
        var root = scene.CreateObject("VoiceoverManager");
        var shadows = hudCanvas.CreateChild("SubtitleShadows");
        shadows.AddComponent<RectTransform>().Stretch();
        var subtitles = hudCanvas.CreateChild("Subtitles");
        subtitles.AddComponent<RectTransform>().Stretch();
        if (hudCanvas.GetComponent<HUD>()?.settingsGUI is { } pause)
        {
            var below = pause.Owner.SiblingIndex;
            shadows.SetSiblingIndex(below);
            subtitles.SetSiblingIndex(below + 1);
        }
        foreach (var line in lines)
        {
            if (!VoiceoverRecordings.IsLineName(line))
            {
                scene.Runtime.Log.Warning($"VoiceoverTemplate: \"{line}\" is not a line name.");
                continue;
            }
            AddLine(root, subtitles, shadows, recordingFolder, line);
        }
        root.AddComponent<SubtitleSettings>(s =>
        {
            s.subtitles = subtitles;
            s.shadows = shadows;
        });
        return root.AddComponent<VoiceoverManager>();
    }

    private static void AddLine(SceneObject root, SceneObject subtitles, SceneObject shadows, string folder, string line)
    {
        var obj = root.CreateChild(line);
        var voice = obj.AddComponent<AudioSource>(s => s.OutputGroup = obj.Runtime.Audio.Mixer.Voice);
        var snippets = subtitles.CreateChild(line);
        snippets.AddComponent<RectTransform>().Stretch();
        var localization = obj.Runtime.UI.Localization;
        for (var k = 1; localization.Table.Contains(ChunkKey(line, k)); k++) AddLabel(snippets, shadows, ChunkKey(line, k), localization);
        var clip = obj.AddComponent<VoiceoverClip>(c =>
        {
            c.voice = voice;
            c.textSnippetsObj = snippets;
        });
        Load(clip, folder, line);
    }

    public static string ChunkKey(string line, int chunk) => line + "_" + chunk;

    private static void AddLabel(SceneObject snippets, SceneObject shadows, string key, Localizer localization)
    {
        var label = snippets.CreateChild(key);
        var text = Subtitle(label, localization.Lookup(key), SubtitleColor, Vector2.Zero);
        label.AddComponent<Localize>(l => l.Key = key);
        // Hidden until its line plays, also while the recording still loads.
        text.SetCharacterAlpha(0f);

        var glow = shadows.CreateChild(key + "_glow");
        glow.AddComponent<Image>(i =>
        {
            HudArt.Ensure(glow.Runtime.Drawing.Art);
            i.Sprite = glow.Runtime.Drawing.Art.Get(HudArt.Glow);
            i.RaycastTarget = false;
        });
        glow.GetComponent<RectTransform>()!.Place(SubtitleAnchor, SubtitlePosition, SubtitleBox * GlowScale, new Vector2(0.5f, 0.5f));
        glow.AddComponent<TextShadow>(s =>
        {
            s.source = text;
            s.strength = 0.55f;
            s.shadowColor = Color.FromHex("#1e140c");
        });
        var shadow = shadows.CreateChild(key + "_shadow");
        Subtitle(shadow, text.Text, Color.Clear, new Vector2(3f, -3f));
        shadow.AddComponent<TextShadow>(s =>
        {
            s.source = text;
            s.strength = 0.8f;
            s.shadowColor = Color.FromHex("#1e140c");
        });
    }

    /// <summary>A subtitle text: centred, wrapped at 40 characters (or the box's width), shrinking so that it never needs more than two lines.</summary>
    public static RichText Subtitle(SceneObject obj, string words, Color color, Vector2 offset)
    {
        var text = obj.AddComponent<RichText>(t =>
        {
            t.Text = words;
            t.Color = color;
            t.RaycastTarget = false;
            t.Content.FontSize = SUBTITLE_FONT_SIZE;
            t.Content.AutoSize = true;
            t.Content.MinFontSize = SUBTITLE_MIN_FONT_SIZE;
            t.Content.LineSpacing = SUBTITLE_LINE_SPACING;
            t.Content.Alignment = TextAlign.Center;
            t.Content.Wrap = true;
            t.Content.MaxLineCharacters = SUBTITLE_MAX_LINE_CHARACTERS;
            t.Content.VerticalAlignment = VerticalAlign.Middle;
        });
        obj.GetComponent<RectTransform>()!.Place(SubtitleAnchor, SubtitlePosition + offset, SubtitleBox, new Vector2(0.5f, 0.5f));
        return text;
    }

    /// <summary>A recording made before is handed over at once; otherwise it is decoded on a worker and handed over on the main thread.</summary>
    private static void Load(VoiceoverClip clip, string folder, string line)
    {
        if (VoiceoverRecordings.Made(folder, line) is { } made)
        {
            clip.SetRecording(made);
            return;
        }
        if (!VoiceoverRecordings.Exists(folder, line))
        {
            // Without its recording the line still shows its subtitles for a moment, so the queue goes on.
            clip.Runtime.Log.Warning($"VoiceoverTemplate: no recording for \"{line}\" in {folder}.");
            clip.SetRecording(new AudioClip(line, Array.Empty<float>(), 1, AudioSystem.SampleRate));
            return;
        }
        clip.Runtime.Audio.Render(line, () => VoiceoverRecordings.Load(folder, line)).Completed += job =>
        {
            if (job.Clip is { } recording && !clip.IsDestroyed) clip.SetRecording(recording);
        };
    }
}
