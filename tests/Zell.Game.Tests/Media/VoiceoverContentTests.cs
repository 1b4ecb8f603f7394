/*
 * Checks the narrator's recordings against the subtitle table and against limits on level, silence
 * and length. ChunksByLine turns table keys into lines with chunk numbers, RecordingNames lists
 * the audio files, and both feed the theories as well as the test bodies. The table and the
 * decoded clips are loaded on first use and shared by the tests, which only read them. PeakDb and
 * SpeechLevelDb measure a clip, while WrappedLineCount estimates subtitle lines from character
 * counts.
 */
using System.Text.RegularExpressions;
using Zell.Engine.Audio;
using Zell.Engine.Core;
using Zell.Engine.Localization;

namespace Zell.Game.Tests.Media;

/// <summary>
/// The narrator's recordings in content/voiceover and their subtitle chunks NAME_1, NAME_2, ...
/// in the localization table: every line the day asks for is there, sounds like a finished
/// recording, and its subtitles fit on screen.
/// </summary>
public partial class VoiceoverContentTests
{
    private const int SubtitleLineWidth = 42;
    private const int SubtitleLines = 2;
    private const float PeakCeilingDb = -3f;
    private const float QuietDb = -40f;
    private const float LeadingSilence = 0.15f;
    private const float TrailingSilence = 0.4f;
    /// <summary>
    /// Taken off a clip's length before the speaking rate is worked out. It is a little more than
    /// the 0.55 s of silence required at both ends.
    /// </summary>
    private const float Padding = 0.75f;
    private const float LoudnessSpreadDb = 3f;

    private static readonly string Folder = ContentRoot.PathOf("voiceover");
    private static readonly Lazy<TermTable> Terms = new(() => TermTable.Load(ContentRoot.PathOf(Localizer.ContentTable), LanguageCodes.All));
    /// <summary>
    /// Decodes all recordings at the first request. A Lazy built this way keeps an exception too,
    /// so one unreadable file fails each test that needs clips.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AudioClip>> Clips = new(() =>
        RecordingNames().ToDictionary(name => name, name => AudioFiles.Load(RecordingPath(name))));

    // Lines named by the house, the walks, the areas and the microgames, in the order of the day.
    private static readonly string[] LinesOfTheDay =
    {
        "vo_1_a", "vo_2_a", "vo_2_b", "vo_4_a", "vo_hill_general", "vo_5_a", "vo_5_b", "vo_5_c",
        "vo_6_a", "vo_6_b", "vo_6_c", "vo_6_d", "vo_7_a", "vo_7_b", "vo_7_c", "vo_9_a", "vo_9_b", "vo_9_c",
        "vo_10_a", "vo_10_b", "vo_10_c", "vo_11_a", "vo_11_b", "vo_11_c",
        "vo_12_a", "vo_12_b", "vo_12_c", "vo_12_d", "vo_12_e", "vo_12_f", "vo_12_h",
        "vo_13_a", "vo_13_b", "vo_13_c", "vo_14_b", "vo_14_c", "vo_14_d", "vo_14_e", "vo_16_a", "vo_16_b",
        "vo_17_a", "vo_17_b", "vo_18_a", "vo_19_a", "vo_19_b", "vo_19_c", "vo_20_a", "vo_21_a", "vo_22_a",
        "vo_23_a", "vo_25_a", "vo_25_b", "vo_26_a", "vo_27_a",
        "vo_28_a", "vo_28_b", "vo_28_c", "vo_28_d", "vo_28_e", "vo_28_f", "vo_28_g",
    };

    public static TheoryData<string> DayLines => new(LinesOfTheDay);

    /// <summary>
    /// Read from the folder, so a new recording is tested without an edit here.
    /// </summary>
    public static TheoryData<string> Recordings => new(RecordingNames());

    /// <summary>
    /// Keys are put together again from the parsed number, so a table key ending in "_01" would be
    /// looked up as "_1".
    /// </summary>
    public static TheoryData<string> ChunkKeys => new(ChunksByLine().SelectMany(line => line.Value.Select(number => $"{line.Key}_{number}")));

    /// <summary>
    /// The first group is greedy and gives up only the last number: "vo_5_a_2" splits into "vo_5_a"
    /// and 2. A key without a number at its end does not match.
    /// </summary>
    [GeneratedRegex(@"^(vo_.+)_([0-9]+)$")]
    private static partial Regex ChunkKey();

    [Theory]
    [MemberData(nameof(DayLines))]
    public void Every_line_of_the_day_has_a_recording_and_subtitles(string name)
    {
        Assert.True(File.Exists(RecordingPath(name)), $"{name} has no recording");
        Assert.True(ChunksByLine().ContainsKey(name), $"{name} has no subtitle chunks");
    }

    [Fact]
    public void Subtitle_chunks_are_numbered_from_one_without_gaps_and_each_line_is_recorded()
    {
        // Faults are collected first, so one run reports all the broken lines.
        var faults = new List<string>();
        foreach (var (name, numbers) in ChunksByLine())
        {
            // Chunks 1, 2, 4 are compared with 1, 2, 3 and fail, as does a repeated number or a
            // start at 0.
            if (!numbers.Order().SequenceEqual(Enumerable.Range(1, numbers.Count))) faults.Add($"{name} has chunks {string.Join(", ", numbers.Order())}");
            if (!File.Exists(RecordingPath(name))) faults.Add($"{name} has subtitles but no recording");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(ChunkKeys))]
    public void Subtitle_chunk_fits_two_lines_in_every_language(string key)
    {
        foreach (var language in LanguageCodes.All)
        {
            var text = Terms.Value.Get(key, language);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{key} has no {language} text");
            Assert.True(WrappedLineCount(text, SubtitleLineWidth) <= SubtitleLines, $"{key} in {language} needs more than {SubtitleLines} lines: {text}");
        }
    }

    [Theory]
    [MemberData(nameof(Recordings))]
    public void Recording_is_speech_with_headroom_and_silent_padding(string name)
    {
        var clip = Clips.Value[name];

        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.True(PeakDb(clip, 0, clip.Length) < PeakCeilingDb, $"{name} peaks at {PeakDb(clip, 0, clip.Length):F1} dBFS");
        Assert.True(PeakDb(clip, 0, LeadingSilence) < QuietDb, $"{name} starts without its lead-in silence");
        // For a clip shorter than the trailing silence the start is negative, and Window clamps it
        // to the beginning.
        Assert.True(PeakDb(clip, clip.Length - TrailingSilence, clip.Length) < QuietDb, $"{name} is cut off at the end");
        Assert.True(SpeechLevelDb(clip) > QuietDb, $"{name} is silent");
    }

    [Theory]
    [MemberData(nameof(Recordings))]
    public void Recording_length_matches_its_subtitle_text(string name)
    {
        var letters = SpokenText(name).Count(char.IsLetter);
        // 33 letters in a 3.75 s clip give 33 / 3 = 11 a second. A clip no longer than the padding
        // gives a negative or infinite rate, or NaN without letters, and fails the range.
        var lettersPerSecond = letters / (Clips.Value[name].Length - Padding);

        // The narrator speaks about eleven letters a second; far off means text and recording drifted apart.
        Assert.InRange(lettersPerSecond, 7f, 18f);
    }

    [Fact]
    public void Every_recording_speaks_at_one_loudness()
    {
        var levels = Clips.Value.ToDictionary(clip => clip.Key, clip => SpeechLevelDb(clip.Value));
        var quietest = levels.MinBy(level => level.Value);
        var loudest = levels.MaxBy(level => level.Value);

        // Comparing the two extremes covers every pair: levels of -22 and -19.5 dB differ by 2.5
        // and pass.
        Assert.True(loudest.Value - quietest.Value <= LoudnessSpreadDb,
            $"{quietest.Key} at {quietest.Value:F1} dB and {loudest.Key} at {loudest.Value:F1} dB");
    }

    private static string RecordingPath(string name) => Path.Combine(Folder, name + ".ogg");

    // The hum has no words and no subtitles; every other recording is a narrator line.
    private static string[] RecordingNames() =>
        Directory.GetFiles(Folder, "*.ogg").Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(name => name != Globals.HUMMING_STR).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Numbers stay in the table's key order, so callers that depend on sequence sort them. Each
    /// call scans the table again and returns new lists.
    /// </summary>
    private static Dictionary<string, List<int>> ChunksByLine()
    {
        var lines = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        foreach (var key in Terms.Value.Keys)
        {
            var match = ChunkKey().Match(key);
            if (!match.Success) continue;
            var name = match.Groups[1].Value;
            if (!lines.TryGetValue(name, out var numbers)) lines[name] = numbers = new List<int>();
            numbers.Add(int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        return lines;
    }

    private static string SpokenText(string name) =>
        string.Join(' ', ChunksByLine()[name].Order().Select(number => Terms.Value.Get($"{name}_{number}", LanguageCodes.English)));

    private static int WrappedLineCount(string text, int width)
    {
        var lines = 0;
        var used = width;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The 1 is the space before the word. At width 42 with 36 used, a word of 5 fits
            // exactly and one of 6 wraps. A word longer than the width still counts as one line.
            if (used + 1 + word.Length > width)
            {
                lines++;
                used = word.Length;
            }
            else
            {
                used += 1 + word.Length;
            }
        }
        return lines;
    }

    private static float PeakDb(AudioClip clip, float from, float to)
    {
        var peak = 0f;
        foreach (var sample in Window(clip, from, to)) peak = Math.Max(peak, Math.Abs(sample));
        return Decibels.FromGain(peak);
    }

    // Mean power of the 50 ms blocks that carry the voice, so pauses do not pull the level down.
    private static float SpeechLevelDb(AudioClip clip)
    {
        // A twentieth of a second of frames, 2400 at 48000 Hz. Frames are used directly as sample
        // indexes below, which holds for mono clips only. A last partial block is left out.
        var block = clip.SampleRate / 20;
        var voiced = new List<double>();
        for (var start = 0; start + block <= clip.FrameCount; start += block)
        {
            var power = 0.0;
            foreach (var sample in clip.Samples.Slice(start, block)) power += sample * sample;
            power /= block;
            // The block's RMS level decides whether it is voice, but its power is stored, because
            // powers can be averaged and decibels cannot.
            if (Decibels.FromGain((float)Math.Sqrt(power)) > QuietDb) voiced.Add(power);
        }
        // Blocks with RMS 0.1 and 0.3 have powers 0.01 and 0.09; their mean 0.05 gives an RMS of
        // about 0.22. Without a voiced block the average would throw, so the silent level is
        // returned.
        return voiced.Count == 0 ? Decibels.Silent : Decibels.FromGain((float)Math.Sqrt(voiced.Average()));
    }

    private static ReadOnlySpan<float> Window(AudioClip clip, float from, float to)
    {
        var first = Math.Clamp((int)(from * clip.SampleRate), 0, clip.FrameCount);
        // Clamping to first as the lower bound keeps the slice valid even if the times are
        // reversed or lie past the end; the window is then empty.
        var last = Math.Clamp((int)(to * clip.SampleRate), first, clip.FrameCount);
        return clip.Samples[first..last];
    }
}
