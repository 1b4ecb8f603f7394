/*
 * Exercises the sandstorm on the way home, where calm and gusts alternate and a gust wears the
 * girl out unless she stands in shade. The tests place her at a sheltered or an open x, start a
 * gust with SetWindStrong or by moving currWindTime, and read playerTimeInWind. That exposure
 * grows in the open, shrinks in shade and carries over between gusts; when it reaches the survival
 * time, the area is loaded again.
 */
namespace Zell.Game.Tests.Hyena;

public class SandstormTests
{
    /// <summary>Between two shades: no shelter there.</summary>
    private const float OpenX = 32f;

    private const float ShadeX = 36f;

    [Fact]
    public void Calm_and_gusts_take_turns_and_the_plants_pick_a_new_sway_each_time()
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(HyenaRig.WayHome);
        // She waits in shade because the test runs through whole gusts, which would wear her out
        // in the open and end the level.
        rig.PlaceGirl(ShadeX);
        Assert.False(level.windIsStrong);

        var seen = new HashSet<string>();
        for (var change = 0; change < 4; change++)
        {
            var strong = level.windIsStrong;
            // The time left in the current phase lets the test look 0.1 s before and 0.1 s after
            // the change, so a phase that is too short or too long fails.
            var left = (strong ? level.windStrongTime : level.windGentleTime) - level.currWindTime;
            rig.Game.StepSeconds(left - 0.1f);
            Assert.Equal(strong, level.windIsStrong);
            rig.Game.StepSeconds(0.2f);
            Assert.NotEqual(strong, level.windIsStrong);
            var wind = level.windIsStrong ? "fast" : "slow";
            foreach (var prop in level.bgWindAnimators)
            {
                var name = prop.skeletonAnim!.currAnimationName;
                // Props with variations play fast or slow with a number from 0 to 2, the others
                // the bare name.
                Assert.Matches(prop.hasWindVariations ? $"^{wind}[012]$" : $"^{wind}$", name);
                seen.Add(name);
            }
        }
        // Without numbered variations there could be only two names, fast and slow, so more than
        // three shows that the sway does vary.
        Assert.True(seen.Count > 3, string.Join(", ", seen));
        Assert.Equal(WaterLevel.LevelState.LEVEL_PLAY, level.state);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void Three_seconds_of_gust_outside_shade_wear_her_out_and_the_area_loads_again()
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(HyenaRig.WayHome);
        rig.PlaceGirl(OpenX);
        level.SetWindStrong();

        // Checks both sides of the limit: still playing 0.2 s before it, over 0.1 s after it. By
        // the first check the screen fade is already nearly full.
        rig.Game.StepSeconds(level.windSurvivalTime - 0.2f);
        Assert.Equal(WaterLevel.LevelState.LEVEL_PLAY, level.state);
        Assert.True(level.sandHaptics!.turnedOn);
        Assert.InRange(level.windyScreenFade!.Alpha, 0.85f, 1f);
        rig.Game.StepSeconds(0.3f);
        Assert.Equal(WaterLevel.LevelState.LEVEL_PASSIVE, level.state);

        var again = rig.WaitForPlay();
        Assert.NotSame(level, again);
        // The reloaded area must start with no exposure, or she would be worn out sooner on the
        // next try.
        Assert.Equal(0f, again.playerTimeInWind);
        rig.Game.AssertNoErrors();
    }

    /// <summary>
    /// Five seconds is longer than she would last in the open, so the first case shows that shade
    /// protects her fully. In the open, exposure equals the seconds spent there.
    /// </summary>
    [Theory]
    [InlineData(ShadeX, 5f, 0f)]
    [InlineData(OpenX, 2f, 2f)]
    public void In_shade_a_gust_does_no_harm_and_outside_it_exposure_builds(float x, float seconds, float exposure)
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(HyenaRig.WayHome);
        rig.PlaceGirl(x);
        level.SetWindStrong();
        rig.Game.StepSeconds(seconds);

        Assert.Equal(exposure, level.playerTimeInWind, 1);
        Assert.Equal(exposure > 0f, level.sandHaptics!.turnedOn);
        Assert.Equal(WaterLevel.LevelState.LEVEL_PLAY, level.state);
    }

    [Fact]
    public void Shade_undoes_exposure_four_times_as_fast_as_the_gust_builds_it()
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(HyenaRig.WayHome);
        rig.PlaceGirl(OpenX);
        level.SetWindStrong();
        rig.Game.StepSeconds(2f);
        rig.PlaceGirl(ShadeX);
        // Two seconds of exposure at four times the rate take 2 / 4 = 0.5 s to undo.
        rig.Game.StepSeconds(0.5f);

        Assert.Equal(0f, level.playerTimeInWind, 2);
        Assert.False(level.sandHaptics!.turnedOn);
    }

    [Fact]
    public void A_gust_that_ends_before_three_seconds_leaves_her_safe_and_the_next_starts_from_what_is_left()
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(HyenaRig.WayHome);
        rig.PlaceGirl(OpenX);
        level.SetWindStrong();
        // Moves the wind clock so that 2.5 s of the gust remain, less than the three seconds she
        // can bear. Stepping 2.55 s then ends just inside the calm.
        level.currWindTime = level.windStrongTime - 2.5f;
        rig.Game.StepSeconds(2.55f);

        Assert.False(level.windIsStrong);
        Assert.Equal(WaterLevel.LevelState.LEVEL_PLAY, level.state);
        var left = level.playerTimeInWind;
        Assert.InRange(left, 2.2f, 2.5f);
        // Leaves 0.02 s of calm, so the next gust begins within this 0.05 s step before much
        // exposure can drain away.
        level.currWindTime = level.windGentleTime - 0.02f;
        rig.Game.StepSeconds(0.05f);
        Assert.True(level.windIsStrong);
        // The lower bound allows for 0.05 s of recovery at four times the rate, which is 0.2, and
        // the upper one for 0.05 s more of gust.
        Assert.InRange(level.playerTimeInWind, left - 0.2f, left + 0.05f);
    }

    /// <summary>
    /// Heading left counts as walking into the wind and heading right as walking with it. The last
    /// two cases take away the open ground and then the gust, and either one alone must clear both
    /// answers.
    /// </summary>
    [Theory]
    [InlineData(OpenX, true, -1, true, false)]
    [InlineData(OpenX, true, 1, false, true)]
    [InlineData(ShadeX, true, -1, false, false)]
    [InlineData(OpenX, false, -1, false, false)]
    public void Only_a_gust_outside_shade_holds_her_back_or_pushes_her_on(float x, bool gust, int dir, bool into, bool away)
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(HyenaRig.WayHome);
        rig.PlaceGirl(x);
        if (gust) level.SetWindStrong();
        rig.Girl.SetCursorTarget(x + dir * 3f);
        rig.Game.Step();

        Assert.Equal(into, level.WalkingIntoHeavyWind());
        Assert.Equal(away, level.WalkingAwayHeavyWind());
    }

    [Fact]
    public void The_left_exit_ends_the_way_home()
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(HyenaRig.WayHome);
        rig.PlaceGirl(HyenaSceneBuilder.ShadeCentres[0]);
        rig.WalkUntil(-1, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "at the left exit");

        rig.Game.StepUntilSceneLoaded(DownMountainSceneBuilder.SceneName, 120);
        // Leaving must also move the story on by one step, from 21 to 22, besides loading the next
        // scene.
        Assert.Equal(HyenaRig.WayHome + 1, rig.Globals.currSessionData.currSceneIndex);
        rig.Game.AssertNoErrors();
    }
}
