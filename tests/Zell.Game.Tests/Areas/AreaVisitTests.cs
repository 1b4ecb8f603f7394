/*
 * Checks how an area level begins, ends, reloads and saves, by playing it inside an AreaRig. A
 * test builds its own rig, enters a numbered step of the day with EnterStep, then points, taps or
 * steps frames and reads the session, the girl, the HUD and the recorded chapter entries. The step
 * number decides both the scene and the direction of travel, so steps 3 and 23 load the same area
 * on the way out and on the way home. AreaSaveTests covers the scene and visit that each step
 * writes to the player data, and ends with a demo level that leaves that data alone.
 */
using Zell.Engine.Physics;

namespace Zell.Game.Tests.Areas;

public class AreaVisitTests
{
    [Fact]
    public void The_way_out_starts_the_first_visit_facing_right_with_only_the_right_exit_open()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);

        // The whole list is compared, so a second script, or the same one run twice, would fail
        // here.
        Assert.Equal(new[] { "first visit" }, level.Scripts);
        Assert.Equal(0, level.visitID);
        Assert.Equal(1, rig.Girl.facing);
        Assert.Equal(TestArea.LeftSpawn.X, rig.Girl.Owner.Position.X, 2);
        Assert.True(level.rightExit!.ActiveSelf);
        Assert.False(level.leftExit!.ActiveSelf);
        Assert.False(rig.Session.collectedGoodWater);
        Assert.Equal(new[] { "started 3" }, rig.Chapters);
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void The_way_home_places_the_girl_at_the_right_spawn_facing_left_opens_the_left_exit_and_fills_the_can()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(23);

        Assert.Equal(new[] { "journey home" }, level.Scripts);
        Assert.Equal(1, level.visitID);
        Assert.Equal(-1, rig.Girl.facing);
        Assert.Equal(TestArea.RightSpawn.X, rig.Girl.Owner.Position.X, 2);
        Assert.True(level.leftExit!.ActiveSelf);
        Assert.False(level.rightExit!.ActiveSelf);
        // The test never sets this flag itself; entering the step on the way home has to, and the
        // HUD fill follows.
        Assert.True(rig.Session.collectedGoodWater);
        Assert.Equal(1f, rig.Hud.WaterFill);
    }

    [Fact]
    public void Reaching_the_exit_reports_the_chapter_time_and_loads_the_next_step_of_the_day()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        // The target lies two units beyond the exit, so she walks through it instead of stopping
        // at its edge.
        rig.PointAt(TestArea.RightExitX + 2f);
        rig.Harness.StepUntil(() => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, 60 * 30, "the girl at the right exit");
        // Read before the next area starts, because that start appends "started 4" and would then
        // be the last entry.
        var completed = rig.Chapters[^1];

        var next = rig.WaitForPlay(AreaRig.PitArea, null);

        Assert.StartsWith("completed 3 ", completed);
        // The entry reads "completed 3 <seconds>", so the time is the third word. The invariant
        // culture keeps the decimal point readable on machines that use a comma.
        var chapterTime = float.Parse(completed.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
        // She cannot beat her top walking speed, so the distance from spawn to exit over that
        // speed is the least time; one unit is taken off as slack for where the exit triggers.
        Assert.InRange(chapterTime, (TestArea.RightExitX - TestArea.LeftSpawn.X - 1f) / Globals.MAX_WALK_SPEED_STD, 30f);
        Assert.Equal(4, rig.Session.currSceneIndex);
        Assert.Equal(new[] { "first visit" }, next.Scripts);
        Assert.Equal("started 4", rig.Chapters[^1]);
        Assert.True(rig.Session.currChapterTime < 3f, "the chapter time starts again from the exit");
        rig.Harness.AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_pit_reloads_the_same_area_at_the_respawn_point_when_one_is_set(bool respawnSet)
    {
        using var rig = new AreaRig();
        var first = rig.EnterStep(4);
        var respawn = new System.Numerics.Vector2(TestArea.PitLeft - 6f, 0.8f);
        if (respawnSet)
        {
            // The point counts only together with its flag, so the case without a respawn leaves
            // both untouched and expects the left spawn.
            rig.Session.respawnPtActive = true;
            rig.Session.respawnPt = respawn;
        }
        rig.PointAt(TestArea.PitLeft + 0.5f);
        rig.Harness.StepUntil(() => first.state == WaterLevel.LevelState.LEVEL_PASSIVE, 60 * 30, "the girl in the pit");
        Assert.Contains("stop GENERIC_NO_CONTROLS", rig.Girl.Calls);

        // The scene name is the same before and after the death, so the wait is handed the old
        // level to tell the two apart; waits for a different scene pass null.
        var again = rig.WaitForPlay(AreaRig.PitArea, first);

        Assert.True(first.IsDestroyed);
        Assert.Equal(4, rig.Session.currSceneIndex);
        Assert.Equal(respawnSet ? respawn.X : TestArea.LeftSpawn.X, rig.Girl.Owner.Position.X, 1);
        // Checked in both cases: a respawn point serves one reload and its flag is then cleared.
        Assert.False(rig.Session.respawnPtActive);
        Assert.Equal(1f, rig.Session.currStamina);
    }

    [Fact]
    public void The_area_save_records_the_step_and_the_highest_chapter_never_decreases()
    {
        using var rig = new AreaRig();
        rig.EnterStep(23);
        // Raises the record to 23 first, so that the later visit to step 4 has something higher to
        // leave alone.
        Assert.Equal(23, rig.Globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));

        // A chapter chosen from the menu starts a fresh day at an earlier step.
        rig.Globals.StartNewSession();
        rig.Find<GenericScene>()!.StartTransToLevel(4);
        rig.WaitForPlay(AreaRig.PitArea, null);

        // Loads the save by its file name instead of reading currPlayerData, so the check covers
        // what was really stored.
        var file = Kestrelfen.Loomcraft.SaveManager.GetInstance(rig.Runtime)!.Load(Globals.DEFAULT_SAVE_FILENAME)!;
        Assert.Equal(AreaRig.PitArea, file.StringValue(Globals.LAST_SCENE_NAME_STR));
        Assert.Equal(0, file.IntValue(Globals.LAST_SCENE_VISIT_INT));
        Assert.Equal(23, file.IntValue(Globals.HIGHEST_CHAPTER_INT));
    }

    [Fact]
    public void A_press_while_the_area_is_passive_or_the_girl_ignores_controls_is_dropped()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        var start = rig.Girl.cursorX;

        level.state = WaterLevel.LevelState.LEVEL_PASSIVE;
        rig.PointAt(20f);
        Assert.Equal(start, rig.Girl.cursorX);
        level.state = WaterLevel.LevelState.LEVEL_PLAY;
        rig.Girl.ignoreControls = true;
        // Two presses in quick succession count as a double press, so 60 frames are let pass
        // between one press and the next.
        rig.Step(60);
        rig.PointAt(20f);
        Assert.Equal(start, rig.Girl.cursorX);
        rig.Girl.ignoreControls = false;
        rig.Step(60);
        // The same press as the two dropped ones. That it now moves the cursor shows that the
        // state and the flag blocked them, not the chosen spot.
        rig.PointAt(20f);
        Assert.Equal(20f, rig.Girl.cursorX, 1);
    }

    [Fact]
    public void A_swipe_goes_to_the_girls_swipe_handler_and_a_double_press_to_her_double_click()
    {
        using var rig = new AreaRig();
        rig.EnterStep(3);
        var centre = new System.Numerics.Vector2(640f, 360f);

        rig.Harness.Swipe(centre, centre + new System.Numerics.Vector2(0f, 300f));
        rig.Step(60);
        rig.Harness.Tap(centre);
        rig.Harness.Tap(centre);

        // Calls also holds other entries, so only swipes and double clicks are kept; their order
        // still has to match the input.
        Assert.Equal(new[] { "swipe NORTH", "double click" }, rig.Girl.Calls.Where(c => c.StartsWith("swipe") || c.StartsWith("double")));
    }

    [Fact]
    public void Passing_the_narrator_mark_plays_its_line_once()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        rig.PointAt(TestArea.VoiceoverMarkX - 1f);
        // She is sent to one unit before the mark, and the wait ends 0.1 short of that, so
        // stopping slightly early still counts as arriving.
        rig.Harness.StepUntil(() => rig.Girl.Owner.Position.X > TestArea.VoiceoverMarkX - 1.1f, 60 * 20, "before the mark");
        Assert.Empty(rig.Voiceover.Played);

        rig.PointAt(TestArea.VoiceoverMarkX + 3f);
        rig.Harness.StepUntil(() => rig.Girl.Owner.Position.X > TestArea.VoiceoverMarkX + 2f, 60 * 20, "past the mark");

        Assert.Equal(new[] { "vo_7_a" }, rig.Voiceover.Played);
        Assert.True(level.IsVoiceoverPlaying());
        // The line's own entry is cleared when it plays, which is what keeps it from playing on a
        // later pass.
        Assert.False(level.shouldPlayVOs[0]);
        level.StopVoiceover();
        Assert.False(level.IsVoiceoverPlaying());
    }
}

public class AreaSaveTests
{
    /// <summary>
    /// Steps 3 and 23 share a scene but save visits 0 and 1, and steps 25 and 27 save visits 1 and
    /// 2 of the garden. Step 13 starts with water and keeps it, while 23, 25 and 27 start without
    /// and still show a full can.
    /// </summary>
    [Theory]
    [InlineData(3, false, "MorningWalkScene", 0, 0f)]
    [InlineData(23, false, "MorningWalkScene", 1, 1f)]
    [InlineData(13, true, "StreamScene2", 0, 1f)]
    [InlineData(25, false, "GardenScene3", 1, 1f)]
    [InlineData(27, false, "GardenScene3", 2, 1f)]
    public void Each_area_saves_its_step_by_the_way_travelled(int step, bool waterBefore, string savedScene, int savedVisit, float water)
    {
        using var rig = new AreaRig();
        // Set before EnterStep, so that the level finds the water already there when it starts.
        rig.Session.collectedGoodWater = waterBefore;
        if (waterBefore) rig.Session.currWaterPercent = 1f;
        var level = rig.EnterStep(step);

        Assert.Equal((savedScene, savedVisit), level.GetMyAreaSaveID());
        Assert.Equal(savedScene, rig.Globals.currPlayerData.StringValue(Globals.LAST_SCENE_NAME_STR));
        Assert.Equal(savedVisit, rig.Globals.currPlayerData.IntValue(Globals.LAST_SCENE_VISIT_INT));
        Assert.Equal(water, rig.Hud.WaterFill);
        // Among these rows only step 27, the garden's visit 2, has the coffee things already
        // collected.
        Assert.Equal(savedVisit == 2, rig.Session.collectedCoffeeItems);
    }

    [Fact]
    public void Outside_the_days_areas_nothing_is_saved()
    {
        using var game = new Harness.GameHarness(DemoAreaSceneBuilder.SceneName);
        game.StepUntilSceneLoaded(DemoAreaSceneBuilder.SceneName, 10);
        var level = game.Runtime.Scenes.GetSceneByName(DemoAreaSceneBuilder.SceneName)!.FindComponent<DemoAreaLevel>()!;
        game.StepUntil(() => level.state == WaterLevel.LevelState.LEVEL_PLAY, 120, "the demo area fades in");

        Assert.Equal(("InvalidArea", -1), level.GetMyAreaSaveID());
        // The player data still names the house, so neither the demo scene nor "InvalidArea" was
        // written over it.
        Assert.Equal("HouseScene2", Globals.GetInstance(game.Runtime)!.currPlayerData.StringValue(Globals.LAST_SCENE_NAME_STR));
    }
}
