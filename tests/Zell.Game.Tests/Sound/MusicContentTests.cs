/*
 * Checks the music both as written and as rendered. The first tests read the catalogue's names,
 * melody lines, chords and drum patterns without making any sound. The later ones measure the
 * finished clips with ListenProxy for length, loudness, clipping, silence and the join of the
 * loop. Those clips come from one shared lazy rendering, so the costly work is done once and only
 * if a test needs it.
 */
using Zell.Engine.Audio;
using Zell.Engine.Audio.Synthesis;
using Xunit.Abstractions;

namespace Zell.Game.Tests.Sound;

public class MusicContentTests(ITestOutputHelper output)
{
    private static readonly string[] PieceNames =
    {
        Globals.TITLE_MUSIC_NAME, Globals.SUNRISE_MUSIC_NAME, Globals.LATE_MORNING_MUSIC_NAME, Globals.HYENAS_MUSIC_NAME,
        Globals.MIDDAY_MUSIC_NAME, Globals.SCHOOL_MUSIC_NAME, Globals.STREAM_MUSIC_NAME, Globals.HEAT_MUSIC_NAME,
        Globals.MONKEY_MUSIC_NAME, Globals.EVENING_MUSIC_NAME, Globals.MAKING_COFFEE_MUSIC_NAME, Globals.MORNING_AGAIN_MUSIC_NAME,
    };

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test. The pieces render in
    /// parallel without a lock, since each index writes only its own slot in the array.
    /// </summary>
    private static readonly Lazy<AudioClip[]> Rendered = new(() =>
    {
        var clips = new AudioClip[MusicCatalog.Pieces.Count];
        Parallel.For(0, clips.Length, i => clips[i] = MusicComposer.Render(MusicCatalog.Pieces[i]));
        return clips;
    });

    [Fact]
    public void Every_piece_the_game_asks_for_is_in_the_catalogue_once()
    {
        // Both lists are sorted and compared whole, so a missing, an extra and a doubled name all
        // fail.
        Assert.Equal(PieceNames.OrderBy(n => n), MusicCatalog.Pieces.Select(p => p.Name).OrderBy(n => n));
    }

    [Fact]
    public void Every_melody_line_fills_two_bars_and_every_section_has_a_chord_per_bar()
    {
        foreach (var piece in MusicCatalog.Pieces)
        {
            foreach (var section in new[] { piece.A, piece.B })
            {
                foreach (var line in new[] { section.Call, section.Answer, section.Close })
                {
                    // A note counts one beat unless a number follows its colon: a line with the
                    // lengths none, 2 and 0.5 lasts 1 + 2 + 0.5 = 3.5 beats. The invariant culture
                    // keeps the point a decimal point on any machine. The sum is compared exactly,
                    // so lengths should add up without rounding, as halves and quarters do.
                    var beats = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Sum(t => t.Split(':').Length > 1 ? float.Parse(t.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture) : 1f);
                    Assert.True(beats == 2 * MusicPiece.BeatsPerBar, $"{piece.Name}: '{line}' lasts {beats} beats");
                }
                Assert.Equal(MusicPiece.BarsPerSection, section.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
            }
            // Each drum pattern covers exactly one bar, unlike a melody line, which covers two.
            Assert.Equal(MusicPiece.BeatsPerBar, Pattern.Parse(piece.LowDrum).Beats);
            Assert.Equal(MusicPiece.BeatsPerBar, Pattern.Parse(piece.HighDrum).Beats);
        }
    }

    [Fact]
    public void Every_piece_is_a_loop_of_one_to_two_minutes_that_neither_clips_nor_jumps_at_the_seam()
    {
        var clips = Rendered.Value;
        for (var i = 0; i < clips.Length; i++)
        {
            var clip = clips[i];
            var peak = ListenProxy.Peak(clip.Samples);
            var loudness = ListenProxy.RmsDecibels(clip.Samples);
            var (seam, around) = ListenProxy.LoopJoin(clip);
            output.WriteLine($"{clip.Name}: {clip.Length:0.0} s, peak {20 * Math.Log10(peak):0.0} dBFS, rms {loudness:0.0} dB, seam {seam:0.0000} / {around:0.0000}");
            Assert.InRange(clip.Length, 60f, 120f);
            Assert.True(peak < 1f, $"{clip.Name} clips (peak {peak})");
            Assert.True(loudness > -30, $"{clip.Name} is nearly silent ({loudness:0.0} dB)");
            Assert.InRange(loudness, MusicComposer.TargetRmsDecibels - 3, MusicComposer.TargetRmsDecibels + 0.5);
            // The seam is judged against the clip's own movement near its ends, because a step
            // that is lost in a lively passage would click in a calm one. If the largest step
            // nearby is 0.02, the seam may be up to 0.03.
            Assert.True(seam <= 1.5f * around, $"{clip.Name} jumps by {seam} where it loops");
        }
    }

    [Fact]
    public void Every_piece_keeps_sounding_through_its_loop()
    {
        foreach (var clip in Rendered.Value)
        {
            var second = clip.SampleRate;
            // Measures back-to-back windows one by one, because the loudness of a whole clip would
            // hide a gap between loud passages. A window of pure zeros measures as negative
            // infinity and so fails too.
            for (var start = 0; start + second <= clip.FrameCount; start += second)
                Assert.True(ListenProxy.RmsDecibels(clip.Samples.Slice(start, second)) > -45, $"{clip.Name} falls silent at {start / second} s");
        }
    }
}
