/*
 * Sets up a scene with one looping audio source and a canvas that shows its progress. Build makes
 * the source without a clip, hands it to BuildPanel so the panel can report on it from the start,
 * then asks the runtime to render Tune. The source has nothing to play until the render's
 * Completed handler gives it the clip and starts it. That source is the state both halves share:
 * the handler sets its clip and DemoAudioPanel reads it.
 */
using Zell.Engine.Audio;
using Zell.Engine.Audio.Synthesis;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A scene that plays a short synthesised tune on the music group, to hear the audio path end to end.</summary>
public static class DemoAudioBuilder
{
    public const string SceneName = "DemoAudio";

    /// <summary>
    /// The mallet and bass patterns are both four notes of length 2 on the same roots, the bass two
    /// octaves lower (C2 under C4), so a change to one needs a matching change in the other.
    /// </summary>
    public static readonly Sequence Tune = new(132f, new[]
    {
        new Track(new PluckedInstrument(), Pattern.Parse("E5:0.5 G5:0.5 A5 r:0.5 G5:0.5 E5 D5:0.5 E5:0.5 G5:2"), 0.35f),
        new Track(new MalletInstrument(Decay: 0.4f), Pattern.Parse("C4:2 A3:2 F3:2 G3:2"), 0.3f),
        new Track(new OscillatorInstrument(Waveform.Triangle, Envelope.Organ, FilterKind.LowPass, 900f), Pattern.Parse("C2:2 A1:2 F1:2 G1:2"), 0.3f),
    }, Loops: 2, Seamless: true);

    public static void Build(Scene scene)
    {
        var source = scene.CreateObject("Tune").AddComponent<AudioSource>(s =>
        {
            s.OutputGroup = scene.Runtime.Audio.Mixer.Music;
            s.Loop = true;
        });
        BuildPanel(scene, source);
        var render = scene.Runtime.Audio.Render("demo_tune", () => Synthesizer.Render("demo_tune", Tune, seed: 1));
        render.Completed += job =>
        {
            // A render can end without a clip, and the source may be destroyed before it
            // completes; either way the handler must leave the source alone.
            if (job.Clip is null || source.IsDestroyed) return;
            source.Clip = job.Clip;
            source.Play();
        };
    }

    private static void BuildPanel(Scene scene, AudioSource source)
    {
        var root = scene.CreateObject("DemoAudioCanvas");
        root.AddComponent<Canvas>();
        var back = root.CreateChild("Backing");
        back.AddComponent<RawImage>(i => i.Color = Color.FromHex("#2b2119"));
        back.GetComponent<RectTransform>()!.Stretch();

        var title = root.CreateChild("Title");
        title.AddComponent<RichText>(t =>
        {
            t.Text = "A synthesised tune: plucked melody, mallets and a soft bass";
            t.Color = Color.FromHex("#e8c9a0");
            t.Content.FontSize = 48;
            t.Content.Alignment = Engine.Text.TextAlign.Center;
        });
        title.GetComponent<RectTransform>()!.Place(new(0.5f, 0.5f), new(0, 120), new(1600, 80), new(0.5f, 0.5f));

        var status = root.CreateChild("Status");
        var statusText = status.AddComponent<RichText>(t =>
        {
            t.Color = Color.FromHex("#f4ead8");
            t.Content.FontSize = 36;
            t.Content.Alignment = Engine.Text.TextAlign.Center;
        });
        status.GetComponent<RectTransform>()!.Place(new(0.5f, 0.5f), new(0, 30), new(1200, 60), new(0.5f, 0.5f));

        var track = root.CreateChild("Track");
        track.AddComponent<RawImage>(i => i.Color = Color.FromHex("#4a3626"));
        track.GetComponent<RectTransform>()!.Place(new(0.5f, 0.5f), new(0, -60), new(1000, 24), new(0.5f, 0.5f));
        var fill = track.CreateChild("Fill");
        var bar = fill.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#c8643c");
            // Horizontal fill turns the panel's FillAmount into a length: 0.25 colours about 250
            // of the track's 1000 units.
            i.Fill = ImageFill.Horizontal;
        });
        fill.GetComponent<RectTransform>()!.Stretch();

        root.AddComponent<DemoAudioPanel>(p =>
        {
            p.Source = source;
            p.Status = statusText;
            p.Progress = bar;
        });
    }
}
