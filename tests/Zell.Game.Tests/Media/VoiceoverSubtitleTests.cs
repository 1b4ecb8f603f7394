/*
 * Checks when the subtitle chunks of a voiceover line appear, fade and end, measured in frames of
 * a sixtieth of a second. The time markers are fixed from the recording's length, any presets and
 * the number of chunks; during playback they decide which label is active. The tests step once to
 * start the line, then sample label activity or character alpha before each further step, so an
 * index in the sampled list is a frame count since the start.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.UI;
using static Zell.Game.Tests.Media.NarratorRig;

namespace Zell.Game.Tests.Media;

public class VoiceoverSubtitleTests
{
    /// <summary>
    /// The recording lasts 3 s for three chunks. Without presets the markers are 1 and 2, and the
    /// last is 3 + 1 = 4. A preset of 0.5 takes the first place and the second marker becomes 1, a
    /// third of the recording. Two presets leave just the final 4 to be worked out.
    /// </summary>
    [Theory]
    [InlineData(new float[0], new[] { 1f, 2f, 4f })]
    [InlineData(new[] { 0.5f }, new[] { 0.5f, 1f, 4f })]
    [InlineData(new[] { 0.5f, 2.5f }, new[] { 0.5f, 2.5f, 4f })]
    public void Markers_split_the_recording_evenly_after_the_presets_and_the_last_chunk_stays_a_second_longer(float[] presets, float[] expected)
    {
        using var rig = new NarratorRig().WithArea(("vo_10_a", 3f, new[] { "one", "two", "three" }, presets));
        var line = rig.Lines["vo_10_a"];
        Assert.Equal(3f, line.voiceTime, 3);
        Assert.Equal(expected, line.timeMarkers.Select(m => MathF.Round(m, 3)));
        Assert.All(line.textList, label => Assert.Equal(0f, label.Content.CharacterAlpha(0)));
    }

    [Fact]
    public void Three_chunks_show_for_the_thirds_of_the_recording_and_the_last_until_a_second_after_the_voice()
    {
        using var rig = new NarratorRig().WithArea(Line("vo_11_a", 3f, "alpha beta", "gamma", "delta"));
        var labels = rig.Lines["vo_11_a"].textList;
        rig.Manager.PlayVoiceover("vo_11_a");
        rig.Game.Host.Step();

        var shown = new List<string>();
        for (var frame = 1; frame <= 250; frame++)
        {
            // One digit per label, so "010" means that the second chunk alone is active.
            shown.Add(string.Concat(labels.Select(l => l.Owner.ActiveSelf ? "1" : "0")));
            rig.Game.Host.Step();
        }
        // 60 frames a second: chunk 1 to 1 s, chunk 2 to 2 s, chunk 3 to 4 s, then nothing.
        Assert.Equal("100", shown[30]);
        Assert.Equal("010", shown[90]);
        Assert.Equal("001", shown[150]);
        Assert.Equal("001", shown[230]);
        Assert.Equal("000", shown[245]);
        // Three distinct patterns besides "000" rule out overlaps: two chunks active together for
        // even one frame would add a fourth, such as "110".
        Assert.Equal(3, shown.Distinct().Count(s => s != "000"));
    }

    [Fact]
    public void Characters_fade_in_one_by_one_over_half_the_chunk_and_out_together_in_its_last_quarter_second()
    {
        using var rig = new NarratorRig().WithArea(Line("vo_12_a", 2f, "abcd", "efgh"));
        var label = rig.Lines["vo_12_a"].textList[0];
        rig.Manager.PlayVoiceover("vo_12_a");
        rig.Game.Host.Step();
        var alphas = new List<float[]>();
        for (var frame = 0; frame < 60; frame++)
        {
            alphas.Add(Enumerable.Range(0, 4).Select(i => label.Content.CharacterAlpha(i)).ToArray());
            rig.Game.Host.Step();
        }
        // Chunk 1 lasts 1 s: starts are c x (0.5 - 0.25) / 4 = 0, 1/16, 1/8, 3/16 s; each takes 0.25 s.
        Assert.True(alphas[6][0] > alphas[6][1] && alphas[6][1] > 0f, "the first characters lead");
        Assert.Equal(0f, alphas[6][2]);
        // At 0.6 s the last character, begun at 0.1875 s, has long finished its quarter second.
        Assert.All(alphas[36], a => Assert.Equal(1f, a, 3));
        // 52 / 60 is about 0.87 s, inside the fade-out from 0.75 s to 1 s. Equal alphas at both
        // ends of the text show that this fade is not staggered.
        Assert.All(alphas[52], a => Assert.InRange(a, 0.05f, 0.95f));
        Assert.Equal(alphas[52][0], alphas[52][3], 3);
    }

    [Fact]
    public void A_line_without_subtitles_still_holds_the_queue_for_its_recording_and_a_second()
    {
        using var rig = new NarratorRig().WithArea(Line(Globals.HUMMING_STR, 0.5f), Line("vo_13_a", 0.5f, "after"));
        rig.Manager.PlayVoiceover(Globals.HUMMING_STR);
        rig.Manager.PlayVoiceover("vo_13_a");
        rig.Game.Host.Step();
        var waited = rig.FramesUntil(() => rig.Lines["vo_13_a"].hasStarted);
        // 0.5 s of recording and one more second make 90 frames, and the queue moves on the frame
        // after. With no chunks, the length must come from the recording itself.
        Assert.Equal(91, waited);
    }
}
