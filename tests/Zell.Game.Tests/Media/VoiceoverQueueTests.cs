/*
 * Drives the voiceover manager frame by frame through a NarratorRig and checks what reaches the
 * queue, when the next line starts and what the session remembers. A request passes PlayVoiceover
 * into playingClipQueue, and the queue then moves as the host steps, so a test has to advance
 * frames before a line has started. Names already in currSessionData.playedVOs are turned away,
 * which ties later requests to the lines played before them. Stopping, pausing, an unknown name
 * and the debug switch are checked against the same queue.
 */
using Kestrelfen.Loomcraft;
using static Zell.Game.Tests.Media.NarratorRig;

namespace Zell.Game.Tests.Media;

public class VoiceoverQueueTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Two_lines_asked_for_in_one_frame_play_one_after_the_other_the_second_after_the_first_plus_a_second()
    {
        using var rig = new NarratorRig().WithArea(Line("vo_1_a", 0.5f, "one"), Line("vo_2_a", 0.25f, "two"));
        rig.Manager.PlayVoiceover(1, "a");
        rig.Manager.PlayVoiceover("vo_2_a");

        // The start gets at most two frames, because requests are queued and the voice begins
        // while the host steps, not inside PlayVoiceover.
        rig.FramesUntil(() => rig.Lines["vo_1_a"].hasStarted, 2);
        Assert.True(rig.Lines["vo_1_a"].voice!.IsPlaying);
        Assert.False(rig.Lines["vo_2_a"].hasStarted);
        var waited = rig.FramesUntil(() => rig.Lines["vo_2_a"].hasStarted);

        // The first line's timeline lasts 1.5 s (90 frames); the queue moves on the frame after it completes.
        Assert.Equal(91, waited);
        Assert.False(rig.Lines["vo_1_a"].voice!.IsPlaying);
        Assert.True(rig.Lines["vo_2_a"].voice!.IsPlaying);
        Assert.Equal(new[] { "vo_1_a", "vo_2_a" }, rig.Game.Globals.currSessionData.playedVOs);
    }

    [Fact]
    public void A_line_heard_in_this_playthrough_is_dropped_and_one_asked_for_twice_plays_once()
    {
        using var rig = new NarratorRig().WithArea(Line("vo_3_a", 0.1f, "three"), Line("vo_4_b", 0.1f, "four"));
        rig.Game.Globals.currSessionData.playedVOs.Add("vo_4_b");
        rig.Manager.PlayVoiceover("vo_4_b");
        // The name was put into playedVOs by hand, so the request is refused at once and no frame
        // is needed to see it.
        Assert.Empty(rig.Manager.playingClipQueue);

        rig.Manager.PlayVoiceover("vo_3_a");
        rig.Manager.PlayVoiceover("vo_3_a");
        // vo_3_a is not in playedVOs until it has played, so the second request is accepted too.
        // The repeat has to be dropped later, when the queue gets to it.
        Assert.Equal(2, rig.Manager.playingClipQueue.Count);
        rig.FramesUntil(() => rig.Manager.CurrentVoiceover() is null);
        var line = rig.Lines["vo_3_a"];
        Assert.False(line.voice!.IsPlaying);
        // The record also holds vo_4_b from the setup. This overload counts the elements equal to
        // vo_3_a, so other names do not disturb it, while a second playing that was recorded
        // would.
        Assert.Single(rig.Game.Globals.currSessionData.playedVOs, "vo_3_a");
        rig.Manager.PlayVoiceover("vo_3_a");
        Assert.Empty(rig.Manager.playingClipQueue);
    }

    [Fact]
    public void Humming_is_never_recorded_so_the_next_area_hums_again()
    {
        using var rig = new NarratorRig().WithArea(Line(Globals.HUMMING_STR, 0.2f));
        rig.Manager.PlayVoiceover(Globals.HUMMING_STR);
        rig.FramesUntil(() => rig.Lines[Globals.HUMMING_STR].hasStarted);
        rig.FramesUntil(() => rig.Manager.CurrentVoiceover() is null);
        Assert.Empty(rig.Game.Globals.currSessionData.playedVOs);

        // The new area is built on the same rig, whose session data lives on. Had the first hum
        // been recorded, this request would be dropped like vo_3_a above.
        rig.WithArea(Line(Globals.HUMMING_STR, 0.2f));
        rig.Manager.PlayVoiceover(Globals.HUMMING_STR);
        rig.FramesUntil(() => rig.Lines[Globals.HUMMING_STR].voice!.IsPlaying, 2);
    }

    [Fact]
    public void Stopping_the_line_starts_the_next_one_on_the_following_frame()
    {
        using var rig = new NarratorRig().WithArea(Line("vo_5_a", 3f, "long", "line"), Line("vo_6_a", 1f, "next"));
        rig.Manager.PlayVoiceover("vo_5_a");
        rig.Manager.PlayVoiceover("vo_6_a");
        // Half a second into a 3 s recording, so the line is certain to be stopped in the middle
        // and cannot have ended by itself.
        rig.Game.Host.Step(30);
        var first = rig.Lines["vo_5_a"];
        Assert.True(first.IsPlaying());

        rig.Manager.StopPlayback();
        Assert.False(first.voice!.IsPlaying);
        Assert.Null(first.textSequence);
        Assert.False(first.textSnippetsObj!.ActiveSelf);
        // Stopping silences the voice and hides the subtitles at once, but the queue does not move
        // until the next frame is stepped.
        Assert.False(rig.Lines["vo_6_a"].hasStarted);
        rig.Game.Host.Step();
        Assert.True(rig.Lines["vo_6_a"].voice!.IsPlaying);
    }

    [Fact]
    public void Pausing_holds_the_voice_and_resuming_goes_on()
    {
        using var rig = new NarratorRig().WithArea(Line("vo_7_a", 2f, "hold"));
        rig.Manager.PlayVoiceover("vo_7_a");
        rig.Game.Host.Step(10);
        var voice = rig.Lines["vo_7_a"].voice!;
        rig.Manager.PausePlayback();
        Assert.True(voice.IsPaused);
        // Read after the pause, so the ten frames that follow must leave the time exactly here,
        // and resuming must carry it beyond.
        var at = voice.Time;
        rig.Game.Host.Step(10);
        Assert.Equal(at, voice.Time);
        rig.Manager.ResumePlayback();
        rig.Game.Host.Step(10);
        Assert.True(voice.IsPlaying);
        Assert.True(voice.Time > at);
    }

    [Fact]
    public void An_unknown_line_is_logged_and_the_debug_switch_silences_every_request()
    {
        using var rig = new NarratorRig().WithArea(Line("vo_8_a", 0.5f, "x"));
        // The area does have vo_8_a. Names are compared whole, so the extension makes this one
        // unknown.
        rig.Manager.PlayVoiceover("vo_8_a.wav");
        Assert.Contains("PlayVoiceover: \"vo_8_a.wav\" not found. Note: do not include .wav extension in the function call.", rig.Game.Lines);
        Assert.Empty(rig.Manager.playingClipQueue);

        rig.Game.Globals.DEBUG_DISABLE_VO = true;
        // This name is known and unheard, which leaves the switch as the reason for the empty
        // queue.
        rig.Manager.PlayVoiceover("vo_8_a");
        Assert.Empty(rig.Manager.playingClipQueue);
    }

    [Fact]
    public void A_paused_narrator_keeps_its_queue_waiting()
    {
        using var rig = new NarratorRig().WithArea(Line("vo_9_a", 0.5f, "x"));
        rig.Manager.paused = true;
        rig.Manager.PlayVoiceover("vo_9_a");
        // Thirty frames are far more than a free queue needs to start a line, so hasStarted
        // staying false shows the pause at work.
        rig.Game.Host.Step(30);
        Assert.False(rig.Lines["vo_9_a"].hasStarted);
        rig.Manager.paused = false;
        rig.Game.Host.Step();
        Assert.True(rig.Lines["vo_9_a"].hasStarted);
    }
}
