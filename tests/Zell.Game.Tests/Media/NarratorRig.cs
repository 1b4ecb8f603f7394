using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.UI;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Media;

/// <summary>
/// The game booted headless with an area scene holding a narrator: lines made from constant-level
/// recordings of given lengths (48 kHz, so a length is exact) and subtitle labels with given texts.
/// </summary>
internal sealed class NarratorRig : IDisposable
{
    public NarratorRig() => Game = new BootedGame();

    public BootedGame Game { get; }

    public Scene Area { get; private set; } = null!;

    public SceneObject Canvas { get; private set; } = null!;

    public VoiceoverManager Manager { get; private set; } = null!;

    public Dictionary<string, VoiceoverClip> Lines { get; } = new();

    public static AudioClip Recording(string name, float seconds) =>
        new(name, Enumerable.Repeat(0.25f, (int)(seconds * AudioSystem.SampleRate)).ToArray(), 1, AudioSystem.SampleRate);

    /// <summary>A new area scene whose narrator has these lines: name, recording length, subtitle texts, preset markers.</summary>
    public NarratorRig WithArea(params (string Name, float Seconds, string[] Chunks, float[] Presets)[] lines)
    {
        Area = Game.Runtime.Scenes.CreateScene("Area" + Game.Runtime.Time.FrameCount + Lines.Count);
        Canvas = Area.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
        var root = Area.CreateObject("Narrator");
        foreach (var (name, seconds, chunks, presets) in lines)
        {
            var obj = root.CreateChild(name);
            var voice = obj.AddComponent<AudioSource>(s => s.Clip = Recording(name, seconds));
            var snippets = Canvas.CreateChild(name + "_text");
            foreach (var chunk in chunks)
                snippets.CreateChild(chunk).AddComponent<RichText>(t =>
                {
                    t.Text = chunk;
                    t.Content.FontSize = 40;
                });
            foreach (var label in snippets.GetComponentsInChildren<RichText>()) label.RectTransform.Place(new(0.5f, 0.5f), new(0, 0), new(1200, 100));
            Lines[name] = obj.AddComponent<VoiceoverClip>(c =>
            {
                c.voice = voice;
                c.textSnippetsObj = snippets;
                c.timeMarkers.AddRange(presets);
            });
        }
        Manager = root.AddComponent<VoiceoverManager>();
        return this;
    }

    public static (string, float, string[], float[]) Line(string name, float seconds, params string[] chunks) => (name, seconds, chunks, Array.Empty<float>());

    /// <summary>Steps frames until the condition holds; the number of frames stepped.</summary>
    public int FramesUntil(Func<bool> condition, int budget = 2000)
    {
        for (var frames = 1; frames <= budget; frames++)
        {
            Game.Host.Step();
            if (condition()) return frames;
        }
        throw new Xunit.Sdk.XunitException("the condition never held");
    }

    public void Dispose() => Game.Dispose();
}
