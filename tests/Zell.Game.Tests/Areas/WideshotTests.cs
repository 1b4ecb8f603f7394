namespace Zell.Game.Tests.Areas;

public class WideshotTests
{
    [Fact]
    public void In_a_wide_shot_the_girl_walks_at_most_0_66_units_per_second_and_stamina_stays_full()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep<WideshotLevel>(2);
        // Starts low on purpose: the level has to bring stamina back to 1 within the first second
        // and hold it there.
        rig.Session.currStamina = 0.3f;
        // The target lies beyond the exit at 39.5, so in six seconds at 0.66, about 4 units, she
        // can't reach it and slow down.
        rig.PointAt(TestArea.RightExitX + 2f);
        var fastest = 0f;
        var lastX = rig.Girl.Owner.Position.X;
        for (var second = 0; second < 6; second++)
        {
            // Sixty frames make one second, so the difference in x is directly her speed in units
            // per second.
            rig.Step(60);
            fastest = MathF.Max(fastest, rig.Girl.Owner.Position.X - lastX);
            lastX = rig.Girl.Owner.Position.X;
            Assert.Equal(1f, rig.Session.currStamina);
        }

        Assert.InRange(fastest, 0.5f, 0.66f + 0.001f);
        Assert.Equal(0.33f, level.MaxWideshotSpeedMult());
        Assert.DoesNotContain("stamina depleted", rig.Girl.Calls);
        // Both still hold the recorder's starting values, which shows that the level sent neither
        // stamina nor progress to the HUD.
        Assert.Equal(-1f, rig.Hud.StaminaFill);
        Assert.Equal(default, rig.Hud.Progress);
        Assert.True(rig.Music.MusicIsPlaying());
        Assert.Equal(Globals.SUNRISE_MUSIC_NAME, rig.Music.GetCurrentAudioSource().Clip!.Name);
    }

    [Theory]
    [InlineData(-1, '?', new string[0])]
    [InlineData(4, 'b', new[] { "vo_4_b" })]
    public void Only_a_wide_shot_with_a_line_arms_its_trigger(int number, char letter, string[] played)
    {
        // The line is set while the level is being built, because the trigger is already armed or
        // not when EnterStep returns.
        using var rig = new AreaRig(wideshotData: w =>
        {
            w.voiceoverNumber = number;
            w.voiceoverChar = letter;
        });
        var level = rig.EnterStep<WideshotLevel>(2);
        Assert.Equal(number >= 0, level.shouldPlayVOs[0]);

        level.player!.Owner.Position = new System.Numerics.Vector2(TestArea.VoiceoverMarkX + 1f, 0.8f);
        // The cursor moves with her; otherwise she would walk back toward the old one.
        rig.Girl.cursorX = TestArea.VoiceoverMarkX + 1f;
        rig.Step(3);

        Assert.Equal(played, rig.Voiceover.Played);
        // Passing the mark uses up the trigger, so it is off in both cases by now.
        Assert.False(level.shouldPlayVOs[0]);
    }

    [Fact]
    public void An_afternoon_wide_shot_played_first_counts_as_the_way_home()
    {
        using var rig = new AreaRig();
        // No earlier step has run, so the water flag, the time of day and the start at the
        // right-hand spawn must all come from entering this step.
        var level = rig.EnterStep<WideshotLevel>(14);

        Assert.True(rig.Session.collectedGoodWater);
        Assert.Equal((int)Globals.DayState.AFTERNOON, rig.Session.timeOfDay);
        Assert.Equal(TestArea.RightSpawn.X, rig.Girl.Owner.Position.X, 2);
        Assert.Equal(-1, rig.Girl.facing);
        Assert.True(level.leftExit!.ActiveSelf);
        Assert.False(level.rightExit!.ActiveSelf);
        Assert.True(level.IsWideshotLevel());
    }

    [Fact]
    public void The_wide_shot_ends_at_the_exit_ahead_and_goes_on_to_the_next_step()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep<WideshotLevel>(2);
        // Starting 1 unit short of the exit saves the slow walk across the whole area.
        level.player!.Owner.Position = new System.Numerics.Vector2(TestArea.RightExitX - 1f, 0.8f);
        rig.Girl.cursorX = TestArea.RightExitX + 1f;

        rig.WaitForPlay(AreaRig.PlainArea, null);

        Assert.Equal(3, rig.Session.currSceneIndex);
        Assert.StartsWith("completed 2 ", rig.Chapters.Single(c => c.StartsWith("completed")));
    }

    /// <summary>
    /// The angle grows evenly with travel, at 30 degrees for the full way.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 15f)]
    [InlineData(1f, 30f)]
    public void The_lens_flare_turns_with_the_cameras_travel_through_the_world(float travel, float degrees)
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep<WideshotLevel>(2);
        var flare = level.Owner.Scene.CreateObject("Flare").AddComponent<WideshotLensFlare>();
        // Otherwise the camera would go back to following the girl and lose the position set
        // below.
        level.cameraFollowsPlayer = false;
        var clamp = level.GetWorldClampRect();
        var view = level.mainCamera!.WorldBox();
        // The camera's centre can move from half a view inside the left edge to half a view inside
        // the right. With a clamp from 0 to 40 and a view 20 wide, travel 0.5 gives 10 + 0.5 * 20
        // = 20.
        level.mainCamera.Owner.Position = new System.Numerics.Vector2(
            clamp.X + view.Width / 2f + travel * (clamp.Width - view.Width), level.mainCamera.Owner.Position.Y);

        rig.Step(2);

        Assert.Same(level, flare.level);
        Assert.Equal(degrees, flare.Owner.LocalRotation, 2);
    }
}
