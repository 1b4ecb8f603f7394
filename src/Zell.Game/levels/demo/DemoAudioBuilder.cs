using Zell.Engine.Audio;
using Zell.Engine.Audio.Synthesis;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>A scene that plays a short synthesised tune on the music group, to hear the audio path end to end.</summary>
public static class DemoAudioBuilder
{
    public const string SceneName = "DemoAudio";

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
        var render = scene.Runtime.Audio.Render("demo_tune", () => Synthesizer.Render("demo_tune", Tune, seed: 1));
        render.Completed += job =>
        {
            if (job.Clip is null || source.IsDestroyed) return;
            source.Clip = job.Clip;
            source.Play();
        };
    }
}
