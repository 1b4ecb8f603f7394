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
/// along the bottom of the HUD canvas. Recordings load off the main thread.
/// </summary>
public static class VoiceoverTemplate
{
    public const float SUBTITLE_FONT_SIZE = 44f;

    public static VoiceoverManager Build(Scene scene, SceneObject hudCanvas, params string[] lines) =>
        BuildFromFolder(scene, hudCanvas, VoiceoverRecordings.ContentFolder, lines);

    /// <summary>As <see cref="Build(Scene, SceneObject, string[])"/>, with the recordings taken from <paramref name="recordingFolder"/>.</summary>
    public static VoiceoverManager BuildFromFolder(Scene scene, SceneObject hudCanvas, string recordingFolder, params string[] lines)
    {
        var root = scene.CreateObject("VoiceoverManager");
        var subtitles = hudCanvas.CreateChild("Subtitles");
        subtitles.AddComponent<RectTransform>().Stretch();
        foreach (var line in lines)
        {
            if (!VoiceoverRecordings.IsLineName(line))
            {
                scene.Runtime.Log.Warning($"VoiceoverTemplate: \"{line}\" is not a line name.");
                continue;
            }
            AddLine(root, subtitles, recordingFolder, line);
        }
        return root.AddComponent<VoiceoverManager>();
    }

    private static void AddLine(SceneObject root, SceneObject subtitles, string folder, string line)
    {
        var obj = root.CreateChild(line);
        var voice = obj.AddComponent<AudioSource>(s => s.OutputGroup = obj.Runtime.Audio.Mixer.Sfx);
        var snippets = subtitles.CreateChild(line);
        snippets.AddComponent<RectTransform>().Stretch();
        var localization = obj.Runtime.UI.Localization;
        for (var k = 1; localization.Table.Contains(ChunkKey(line, k)); k++) AddLabel(snippets, ChunkKey(line, k), localization);
        var clip = obj.AddComponent<VoiceoverClip>(c =>
        {
            c.voice = voice;
            c.textSnippetsObj = snippets;
        });
        Load(clip, folder, line);
    }

    public static string ChunkKey(string line, int chunk) => line + "_" + chunk;

    private static void AddLabel(SceneObject snippets, string key, Localizer localization)
    {
        var label = snippets.CreateChild(key);
        label.AddComponent<RichText>(t =>
        {
            t.Text = localization.Lookup(key);
            t.Color = Color.FromHex("#fff4e0");
            t.Content.FontSize = SUBTITLE_FONT_SIZE;
            t.Content.Alignment = TextAlign.Center;
            t.Content.Wrap = true;
            t.Content.VerticalAlignment = VerticalAlign.Middle;
        });
        label.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(1500f, 130f), new Vector2(0.5f, 0.5f));
        label.AddComponent<Localize>(l => l.Key = key);
        // Hidden until its line plays, also while the recording still loads.
        label.GetComponent<RichText>()!.SetCharacterAlpha(0f);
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
