/*
 * Tests what the level reports to the HUD and the session as time passes and the girl moves.
 * AreaRig supplies a recording HUD, whose Hints and Progress hold what the level sent it.
 */
namespace Zell.Game.Tests.Areas;

public class AreaHudTests
{
    [Fact]
    public void A_stored_hint_reaches_the_hint_bar_after_five_seconds_and_a_later_one_does_not()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        var help = rig.Hud.helpManager!;

        level.SetHint("Walk right", "t_hint_morning");
        // Stops 0.1 s short of the wait; the next 0.2 s carries the timer just past it.
        rig.Harness.StepSeconds(WaterLevel.HINT_WAIT_TIME - 0.1f);
        Assert.Empty(rig.Hud.Hints);
        Assert.False(help.ActiveSelf);
        rig.Harness.StepSeconds(0.2f);
        Assert.Equal(new[] { ("Walk right", "t_hint_morning") }, rig.Hud.Hints);
        Assert.True(help.ActiveSelf);

        // Replaces the stored hint without restarting the timer, so nothing new is shown until
        // hintTimer is set back to zero.
        level.SetHint("Rest in the shade", "t_hint_afternoon");
        rig.Harness.StepSeconds(WaterLevel.HINT_WAIT_TIME + 1f);
        Assert.Single(rig.Hud.Hints);
        Assert.Equal("t_hint_afternoon", level.GetCurrHintKey());

        level.hintTimer = 0f;
        rig.Harness.StepSeconds(WaterLevel.HINT_WAIT_TIME + 0.1f);
        Assert.Equal(("Rest in the shade", "t_hint_afternoon"), rig.Hud.Hints[^1]);
    }

    /// <summary>
    /// Steps 3 and 23 play the same scene at different times of day, so they use marker indices 0
    /// and 1.
    /// </summary>
    [Theory]
    [InlineData(3, TestArea.LeftExitX, 0f)]
    [InlineData(3, 20f, 0.5f)]
    [InlineData(23, TestArea.RightExitX, 1f)]
    public void The_progress_marker_follows_the_girl_from_the_left_exit_to_the_right_one(int step, float girlX, float percent)
    {
        using var rig = new AreaRig();
        rig.EnterStep(step);
        rig.Girl.Owner.Position = new System.Numerics.Vector2(girlX, rig.Girl.Owner.Position.Y);
        rig.Girl.cursorX = girlX;
        rig.Step();

        Assert.Equal(rig.Globals.GetProgressMarkerIndex(AreaRig.PlainArea, step == 3 ? 0 : 1), rig.Hud.Progress.Index);
        Assert.Equal(percent, rig.Hud.Progress.Percent, 1);
    }

    [Fact]
    public void Chapter_time_and_level_time_run_while_the_area_plays_or_rests()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        var chapter = rig.Session.currChapterTime;
        var elapsed = level.levelTimeElapsed;

        // The starting values are read after EnterStep, so the measured second is spent in the
        // passive state.
        level.state = WaterLevel.LevelState.LEVEL_PASSIVE;
        rig.Harness.StepSeconds(1f);

        Assert.Equal(chapter + 1f, rig.Session.currChapterTime, 2);
        Assert.Equal(elapsed + 1f, level.levelTimeElapsed, 2);
    }
}
