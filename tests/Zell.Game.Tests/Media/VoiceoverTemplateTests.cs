/*
 * Builds voiceover areas from a temporary folder of recordings and a small term table, then checks
 * the clips, labels and sounds that come out. VoiceoverTemplate.BuildFromFolder makes the objects
 * at once, while a recording read for the first time becomes available during a later frame, so
 * tests step the host before they look at voice times. Recordings are shared between areas of one
 * game. Labels follow the numbered terms of a line, so UseTerms has to run before Area when
 * subtitles matter.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;
using Zell.Engine.Localization;
using Zell.Engine.UI;
using Zell.Game.Tests.Core;
using Zell.Game.Tests.Sound;

namespace Zell.Game.Tests.Media;

public class VoiceoverTemplateTests
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures", "voiceover");

    /// <summary>A folder with the OGG fixture and a WAV written here: 0.6 s and 0.5 s.</summary>
    private static TempFolder Recordings()
    {
        // Handed over undisposed: the caller owns the folder and has to keep it until its game has
        // finished reading.
        var folder = new TempFolder();
        File.Copy(Path.Combine(Fixtures, "vo_90_a.ogg"), folder.FileOf("vo_90_a.ogg"));
        WriteWav(folder.FileOf("vo_91_b.wav"), 0.5f);
        return folder;
    }

    /// <summary>
    /// Writes 16-bit mono PCM after a 44-byte header. For 0.5 s that is 8000 frames and 16000 bytes
    /// of data.
    /// </summary>
    private static void WriteWav(string path, float seconds)
    {
        const int rate = 16000;
        var frames = (int)(seconds * rate);
        using var w = new BinaryWriter(File.Create(path));
        // The RIFF size leaves out its own eight bytes: 4 for WAVE, 24 for the fmt chunk and 8 for
        // the data header give 36, plus two bytes a frame.
        w.Write("RIFF"u8); w.Write(36 + frames * 2); w.Write("WAVE"u8);
        // Chunk size, PCM, one channel, sample rate, bytes a second, bytes a frame, bits a sample.
        // BinaryWriter picks the width from the argument's type, so dropping a short cast would
        // shift all that follows.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(frames * 2);
        // A 220 Hz sine with a peak of 8000 / 32768, about 0.24, loud enough for the 0.1 threshold
        // of the listening test.
        for (var i = 0; i < frames; i++) w.Write((short)(8000 * Math.Sin(2 * Math.PI * 220 * i / rate)));
    }

    /// <summary>
    /// Gives a term the same text in all languages, so the labels do not depend on the language the
    /// game started in.
    /// </summary>
    private static void UseTerms(BootedGame game, params (string Key, string Text)[] terms)
    {
        var header = "key\t" + string.Join('\t', LanguageCodes.All);
        var rows = terms.Select(t => t.Key + "\t" + string.Join('\t', LanguageCodes.All.Select(_ => t.Text)));
        game.Runtime.UI.Localization.Use(TermTable.Parse(header + "\n" + string.Join("\n", rows) + "\n", LanguageCodes.All));
    }

    private static (VoiceoverManager Manager, Engine.Objects.SceneObject Canvas) Area(BootedGame game, string folder, params string[] lines)
    {
        // The frame count keeps scene names apart, provided that a frame is stepped between two
        // areas of one game.
        var scene = game.Runtime.Scenes.CreateScene("Area" + game.Runtime.Time.FrameCount);
        var canvas = scene.CreateObject("HUDCanvas");
        canvas.AddComponent<Canvas>();
        return (VoiceoverTemplate.BuildFromFolder(scene, canvas, folder, lines), canvas);
    }

    [Fact]
    public void Each_line_gets_its_recording_and_one_label_per_consecutive_subtitle_term()
    {
        using var folder = Recordings();
        using var game = new BootedGame();
        // Term 3 is left out on purpose: the search for subtitles stops at the first gap, so term
        // 4 gets no label.
        UseTerms(game, ("vo_90_a_1", "The sun is up."), ("vo_90_a_2", "Time to go."), ("vo_90_a_4", "Never shown."), ("vo_91_b_1", "Water."));
        var (manager, canvas) = Area(game, folder.Path, "vo_90_a", "vo_91_b", Globals.HUMMING_STR);

        Assert.Equal(new[] { "vo_90_a", "vo_91_b", Globals.HUMMING_STR }, manager.allClips.Select(c => c.ClipName()));
        var first = manager.allClips[0];
        Assert.Equal(new[] { "The sun is up.", "Time to go." }, first.textList.Select(t => t.Text));
        Assert.Equal(new[] { "vo_90_a_1", "vo_90_a_2" }, first.textList.Select(t => t.Owner.GetComponent<Localize>()!.Key));
        Assert.Same(canvas, first.textSnippetsObj!.Parent!.Parent);
        Assert.Empty(manager.allClips[2].textList);
        Assert.All(first.textList, t => Assert.Equal(0f, t.Content.CharacterAlpha(0)));

        game.Host.Step();
        Assert.All(manager.allClips, c => Assert.True(c.HasRecording));
        Assert.Equal(0.6f, first.voiceTime, 2);
        // Two chunks share 0.6 s: the first ends at 0.3, the last at 0.6 + 1 = 1.6.
        Assert.Equal(new[] { 0.3f, 1.6f }, first.timeMarkers.Select(m => MathF.Round(m, 2)));
        Assert.Equal(0.5f, manager.allClips[1].voiceTime, 2);
        // The folder holds no file for the hum, yet the line has a recording of several seconds.
        Assert.InRange(manager.allClips[2].voiceTime, 3f, 6f);
        Assert.Same(game.Runtime.Audio.Mixer.Voice, first.voice!.OutputGroup);
    }

    [Fact]
    public void A_line_asked_for_while_its_recording_loads_plays_once_it_arrives()
    {
        using var folder = Recordings();
        using var game = new BootedGame();
        var capture = new CaptureAudioSink();
        game.Runtime.Audio.Sink = capture;
        var (manager, _) = Area(game, folder.Path, "vo_91_b");
        manager.PlayVoiceover("vo_91_b");
        // No frame has run since the area was built, so the recording is still on its way. The
        // request has to stay queued instead of being dropped.
        Assert.Single(manager.playingClipQueue);
        game.Host.Step(3);
        Assert.True(manager.allClips[0].voice!.IsPlaying);
        game.Host.Step(20);
        Assert.True(ListenProxy.Peak(capture.Samples) > 0.1f, "the line is heard");
    }

    [Fact]
    public void A_recording_is_decoded_once_and_a_later_area_gets_it_at_once()
    {
        using var folder = Recordings();
        using var game = new BootedGame();
        var (first, _) = Area(game, folder.Path, "vo_90_a");
        game.Host.Step();
        var (second, _) = Area(game, folder.Path, "vo_90_a");
        // Checked without a step after building the second area: a recording already decoded is
        // there at once, as the very same clip object.
        Assert.True(second.allClips[0].HasRecording);
        Assert.Same(first.allClips[0].voice!.Clip, second.allClips[0].voice!.Clip);
    }

    [Fact]
    public void A_missing_recording_or_a_name_that_is_no_line_is_reported_and_the_queue_goes_on()
    {
        using var folder = Recordings();
        using var game = new BootedGame();
        var (manager, _) = Area(game, folder.Path, "vo_92_c", "../vo_90_a", "vo_91_b");
        Assert.Contains(game.Lines, l => l.Contains("no recording for \"vo_92_c\""));
        Assert.Contains(game.Lines, l => l.Contains("\"../vo_90_a\" is not a line name"));
        // The two bad names end differently. A proper name without a file keeps its clip and can
        // be requested, whereas a name with a path in it gets no clip, so vo_91_b is at index 1.
        Assert.Equal(new[] { "vo_92_c", "vo_91_b" }, manager.allClips.Select(c => c.ClipName()));
        manager.PlayVoiceover("vo_92_c");
        manager.PlayVoiceover("vo_91_b");
        // The silent line has to give way within these 80 frames, about 1.3 s, or the line behind
        // it would not have started.
        game.Host.Step(80);
        Assert.True(manager.allClips[1].hasStarted);
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void The_hum_is_a_soft_tune_that_ends_in_silence()
    {
        var hum = VoiceoverRecordings.Humming();
        Assert.Equal(Globals.HUMMING_STR, hum.Name);
        Assert.InRange(ListenProxy.Peak(hum.Samples), 0.2f, 0.95f);
        // The peak could come from a single spike; the average level shows that the tune is
        // audible over its length.
        Assert.True(ListenProxy.RmsDecibels(hum.Samples) > -30);
        Assert.Equal(0f, hum.Samples[^1], 2);
    }
}
