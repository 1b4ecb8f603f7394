/*
 * Walks the girl through the creek area on each of its visits: on the way out, back from the
 * microgame, and on the way home. CreekRig enters the area with a step number and a flag for
 * having beaten the microgame, and the level sets itself up from those two. The first test checks
 * that setup, the second plays the boulder and the creek up to the microgame, and the third leaves
 * by whichever exit is open.
 */
using Kestrelfen.Loomcraft.PimExtensionMethods;

namespace Zell.Game.Tests.Creek;

public class CreekAreaTests
{
    /// <summary>
    /// The armed flags stand for the three visits in order, so exactly one voice trigger is live
    /// each time.
    /// </summary>
    [Theory]
    [InlineData(CreekRig.WayOut, false, (int)Globals.DayState.MORNING, "late_morning", new[] { true, false, false })]
    [InlineData(CreekRig.WayOut, true, (int)Globals.DayState.MORNING, "late_morning", new[] { false, true, false })]
    [InlineData(CreekRig.WayHome, false, (int)Globals.DayState.AFTERNOON, "midday", new[] { false, false, true })]
    public void Each_visit_sets_its_hour_music_creek_line_and_triggers(int step, bool back, int timeOfDay, string music, bool[] armed)
    {
        using var rig = new CreekRig(music: true);
        var level = rig.EnterCreek(step, back);
        // The creek, its hint and the push tutorial belong to this visit alone.
        var firstVisit = step == CreekRig.WayOut && !back;

        Assert.Equal(timeOfDay, rig.Session.timeOfDay);
        var audio = rig.Globals.zellAudio!;
        rig.Game.StepUntil(() => audio.MusicIsPlaying() && audio.GetCurrentAudioSource().Clip?.Name == music, 60 * 20, music + " playing");
        Assert.Equal(armed, level.shouldPlayVOs);
        Assert.Equal(firstVisit, level.stream!.ActiveSelf);
        Assert.Equal(firstVisit, level.streamAnimator!.ActiveSelf);
        Assert.Equal(!back, level.NPCLine!.ActiveSelf);
        Assert.Equal(firstVisit ? LevelBadWater.HINT_KEY : null, level.currHintKey);
        Assert.Equal(firstVisit, level.shouldShowPushTutorial);
        // On the other visits the boulder already lies at its respawn point, so she need not push
        // it again.
        if (!firstVisit) Assert.Equal(level.boulderRespawn!.GetX(), level.boulder!.GetX(), 1);
        if (back) Assert.Equal(BadWaterSceneBuilder.StreamRespawnX, rig.X, 1);
        Assert.Equal(step == CreekRig.WayOut, level.rightExit!.ActiveSelf);
        Assert.Equal(step == CreekRig.WayHome, level.leftExit!.ActiveSelf);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void The_push_hint_shows_at_the_boulder_stops_for_good_once_it_is_in_the_ditch_and_the_creek_leads_into_its_microgame()
    {
        using var rig = new CreekRig();
        var level = rig.EnterCreek(CreekRig.WayOut);
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, level.pushTutorial!.state);

        rig.WalkUntil(1, () => rig.Girl.FacingClosePushableObject() is not null, "at the boulder");
        rig.Game.Step(2);
        Assert.Equal(HandTutorial.TutorialState.PLAYING, level.pushTutorial.state);

        rig.PushBoulderIn(level);
        Assert.False(level.shouldShowPushTutorial);
        Assert.Equal(HandTutorial.TutorialState.TRANS_OUT, level.pushTutorial.state);
        // Puts the boulder back at its starting x to prove that the hint was switched off for good
        // and does not merely depend on where the boulder is.
        level.boulder!.Position = level.boulder.Position with { X = BadWaterSceneBuilder.BoulderX };
        rig.Game.Step(5);
        Assert.False(level.shouldShowPushTutorial, "once pushed, the hint stays off even with the boulder back");
        // Returns the boulder to the ditch, where pushing had left it, before she walks on.
        level.boulder.Position = level.boulderRespawn!.Position;
        rig.Game.Step(5);

        rig.WalkUntil(1, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "at the creek");
        // The level turns passive at the creek while she is still short of the block, so the
        // microgame starts without her crossing.
        Assert.True(rig.X < BadWaterSceneBuilder.CreekBlockX, $"she got past the creek to {rig.X}");
        Assert.Equal(["vo_7_a"], rig.Narrator(BadWaterSceneBuilder.SceneName).Played);
        rig.WaitForMicrogame();
        Assert.Equal(CreekRig.WayOut, rig.Session.currSceneIndex);
        rig.Game.AssertNoErrors();
    }

    [Theory]
    [InlineData(CreekRig.WayOut, 1, "vo_7_c", "WideshotNoon")]
    [InlineData(CreekRig.WayHome, -1, "vo_21_a", "HyenaScene2")]
    public void Leaving_by_the_open_exit_goes_on_to_the_next_step(int step, int dir, string line, string next)
    {
        using var rig = new CreekRig();
        // On the way out the microgame must count as beaten, because a first visit leads into it
        // instead of to the exit.
        var level = rig.EnterCreek(step, backFromMicrogame: step == CreekRig.WayOut);

        rig.WalkUntil(dir, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "at the exit");
        Assert.Contains(line, rig.Narrator(BadWaterSceneBuilder.SceneName).Played);
        rig.Game.StepUntilSceneLoaded(next, 240);
        // Leaving moves the session on by one step, from 6 to 7 or from 20 to 21.
        Assert.Equal(step + 1, rig.Session.currSceneIndex);
        rig.Game.AssertNoErrors();
    }
}
