/*
 * Plays the mountain descent on both of its visits, step 4 on the way out and step 22 on the way
 * home, and checks what is armed, blocked and recorded on each. On the way out, reaching the men
 * opens the puzzle, and winning or skipping it leads back to the descent, which then shows a
 * handshake. The win travels between the two scenes as a flag in the session, which the descent
 * clears during its fade-in. Most tests drive a MountainRig, while one lets an AutoPlayer walk the
 * same route in a full GameHarness.
 */
using Kestrelfen.Loomcraft;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Mountain;

public class DescentTests
{
    /// <summary>
    /// The last column lists which voice triggers are armed, by index: the first on the way out,
    /// the last two on the way home. The second stays off in both cases, as it is armed after a
    /// puzzle win.
    /// </summary>
    [Theory]
    [InlineData(MountainRig.WayOut, (int)Globals.DayState.MORNING, "sunrise", new[] { true, false, false, false })]
    [InlineData(MountainRig.WayHome, (int)Globals.DayState.EVENING, "evening", new[] { false, false, true, true })]
    public void Each_visit_sets_its_hour_music_and_triggers_after_the_fade_in(int step, int timeOfDay, string music, bool[] armed)
    {
        using var rig = new MountainRig(music: true);
        var level = rig.EnterDescent(step);

        Assert.Equal(timeOfDay, rig.Session.timeOfDay);
        var audio = rig.Globals.zellAudio!;
        // The clip name and the playing state are tested together, because a source can hold a
        // clip without sounding. The wait gives up after 1200 steps, 20 seconds at 60 steps a
        // second.
        rig.Game.StepUntil(() => audio.MusicIsPlaying() && audio.GetCurrentAudioSource().Clip?.Name == music, 60 * 20, music + " playing");
        Assert.Equal(armed, level.shouldPlayVOs);
        Assert.Equal(step == MountainRig.WayOut, level.arguerObject!.ActiveSelf);
        Assert.Equal(step == MountainRig.WayHome, level.wellWorkers!.ActiveSelf);
        Assert.Equal(step == MountainRig.WayOut, level.rightExit!.ActiveSelf);
        Assert.Equal(step == MountainRig.WayHome, level.leftExit!.ActiveSelf);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void On_the_way_out_the_men_block_the_path_and_reaching_them_opens_their_puzzle()
    {
        using var rig = new MountainRig();
        var level = rig.EnterDescent(MountainRig.WayOut);

        // The level turning passive is the sign that she has reached the men and lost control, so
        // the walk ends there and not at a fixed position.
        rig.WalkUntil(1, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "at the men");
        Assert.True(rig.X < DownMountainSceneBuilder.BlockX, $"she got past the men to {rig.X}");
        Assert.Equal(["vo_5_a"], rig.Narrator(DownMountainSceneBuilder.SceneName).Played);
        rig.WaitForPuzzle();
        // The puzzle is a detour inside step 4, so the scene index must not advance.
        Assert.Equal(MountainRig.WayOut, rig.Session.currSceneIndex);
    }

    [Fact]
    public void Back_from_the_puzzle_she_stands_past_the_men_who_shake_hands_and_the_rating_point_is_recorded_once_then_the_right_exit_ends_the_area()
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();
        // The last tile ends the puzzle and sets the session flag checked below, with no further
        // input.
        foreach (var piece in rig.Pieces(puzzle)) rig.Fit(puzzle, piece);
        Assert.Equal(WaterLevel.LevelState.LEVEL_PASSIVE, puzzle.state);
        Assert.True(rig.Session.beatCurrentMinigame);

        var level = rig.WaitForDescent();
        Assert.False(rig.Session.beatCurrentMinigame, "the descent's fade-in clears the flag");
        var analytics = (RecordingAnalyticsService)rig.Game.Runtime.Services.Get<IAnalyticsService>()!;
        // Keeping just the minigame events, in order, shows that one start and one completion were
        // sent, without a repeat when the descent loads again.
        var minigameEvents = analytics.Events.Where(e => e.Name.StartsWith("minigame_", StringComparison.Ordinal))
            .Select(e => e.Name + " " + e.Parameters.First().Value).ToList();
        Assert.Equal(["minigame_started ArgumentMicro", "minigame_completed ArgumentMicro"], minigameEvents);
        Assert.Equal(DownMountainSceneBuilder.RespawnX, rig.X, 1);
        Assert.False(level.arguerObject!.Find(LevelDownMountain.LOOK_NAME)!.ActiveSelf);
        // After the win the first trigger is spent and the second one is armed. It is the one that
        // plays vo_5_c on the walk to the right exit.
        Assert.Equal(new[] { false, true, false, false }, level.shouldPlayVOs);
        Assert.Equal("handshake_a", level.leftArguer!.currAnimationName);
        Assert.Equal("handshake_b", level.rightArguer!.currAnimationName);
        // Nothing may be recorded while the handshake is still running. The same flag is read
        // again once it has ended.
        Assert.False(rig.Globals.currGlobalData.BoolValue(Globals.RATING_SHOWN_AFTER_ARGUMENT_BOOL));

        rig.Game.StepUntil(() => level.rightArguer.currAnimationName == "argue_idle_b", 60 * 5, "the handshake over");
        Assert.Equal("argue_idle_a", level.leftArguer.currAnimationName);
        Assert.True(level.rightArguer.GetTrackEntry(0)!.Loop);
        Assert.True(rig.Globals.ratingPromptShownThisLaunch);
        Assert.True(rig.Globals.currGlobalData.BoolValue(Globals.RATING_SHOWN_AFTER_ARGUMENT_BOOL));
        // Loading the save again proves that the flag was written out and not just set in memory.
        var saved = SaveManager.GetInstance(rig.Game.Runtime)!.Load(Globals.GLOBAL_SAVE_FILENAME)!;
        Assert.True(saved.BoolValue(Globals.RATING_SHOWN_AFTER_ARGUMENT_BOOL));

        rig.WalkUntil(1, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "at the right exit");
        Assert.Contains("trans to next", rig.Lines);
        Assert.Contains("vo_5_c", rig.Narrator(DownMountainSceneBuilder.SceneName).Played);
        rig.Game.StepUntilSceneLoaded("HyenaScene2", 120);
        // Leaving by the exit moves the session from step 4 to step 5, unlike the trip into the
        // puzzle and back.
        Assert.Equal(MountainRig.WayOut + 1, rig.Session.currSceneIndex);
        rig.Game.AssertNoErrors();
    }

    /// <summary>
    /// Either flag alone is enough to hold the rating point back. Each row sets one and expects the
    /// other to remain false, where a first win would have turned both true.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_later_win_records_no_new_rating_point_once_one_was_recorded_in_this_install_or_launch(bool recordedBefore, bool shownThisLaunch)
    {
        using var rig = new MountainRig();
        rig.Globals.currGlobalData.SetBoolValue(Globals.RATING_SHOWN_AFTER_ARGUMENT_BOOL, recordedBefore);
        rig.Globals.ratingPromptShownThisLaunch = shownThisLaunch;
        // The win is faked by setting the flag before the descent is entered, since the fade-in
        // consumes it. Set later, it would bring no handshake.
        rig.Session.beatCurrentMinigame = true;

        var level = rig.EnterDescent(MountainRig.WayOut);
        rig.Game.StepUntil(() => level.rightArguer!.currAnimationName == "argue_idle_b", 60 * 5, "the handshake over");

        Assert.Equal(recordedBefore, rig.Globals.currGlobalData.BoolValue(Globals.RATING_SHOWN_AFTER_ARGUMENT_BOOL));
        Assert.Equal(shownThisLaunch, rig.Globals.ratingPromptShownThisLaunch);
    }

    [Fact]
    public void On_the_way_home_the_men_are_gone_from_the_path_and_the_left_exit_ends_the_area()
    {
        using var rig = new MountainRig();
        var level = rig.EnterDescent(MountainRig.WayHome);
        Assert.False(level.arguerObject!.ActiveInHierarchy);
        Assert.True(level.wellWorkers!.ActiveInHierarchy);

        // The direction is -1 because the left exit is the active one on this visit.
        rig.WalkUntil(-1, () => level.state == WaterLevel.LevelState.LEVEL_PASSIVE, "at the left exit");

        Assert.Contains("vo_23_a", rig.Narrator(DownMountainSceneBuilder.SceneName).Played);
        rig.Game.StepUntilSceneLoaded("MorningWalkScene", 120);
        Assert.Equal(MountainRig.WayHome + 1, rig.Session.currSceneIndex);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void The_built_player_walks_into_the_men_fits_every_tile_comes_back_past_them_and_stops_before_the_next_step()
    {
        using var harness = new GameHarness(startStep: MountainRig.WayOut);
        var player = new AutoPlayer(harness.Runtime, HyenaSceneBuilder.SceneName);
        player.Attach();
        // Outcome stays null until the player has finished, and the limit of 18000 steps equals
        // five minutes at 60 a second.
        harness.StepUntil(() => player.Outcome is not null, 60 * 60 * 5, "the descent played");

        harness.AssertNoErrors();
        Assert.True(player.Outcome!.Succeeded, player.Outcome.Message);
        // The descent appears twice, before and after the puzzle. The scene the player stops at is
        // filtered out so that the list holds the descent's own route.
        Assert.Equal([(DownMountainSceneBuilder.SceneName, 0), (ArgumentMicroSceneBuilder.SceneName, -1), (DownMountainSceneBuilder.SceneName, 0)],
            player.Entries.Select(e => (e.Scene, e.Visit)).Where(e => e.Item1 != HyenaSceneBuilder.SceneName));
        Assert.StartsWith("reached HyenaScene2", player.Outcome.Message);
        Assert.True(Globals.GetInstance(harness.Runtime)!.currGlobalData.BoolValue(Globals.RATING_SHOWN_AFTER_ARGUMENT_BOOL));
    }

    [Fact]
    public void Skipping_the_puzzle_counts_it_as_beaten_and_the_men_shake_hands_as_after_a_win()
    {
        using var rig = new MountainRig();
        var puzzle = rig.EnterPuzzle();
        var hud = Assert.IsType<HUD>(puzzle.hud);
        rig.Game.StepSeconds(1f);
        rig.Game.Tap(Hud.HudStage.CentreOf(hud.skipSceneButton!.Owner));

        var level = rig.WaitForDescent();
        // Skipping must give the same place and handshake as a real win, and the index below shows
        // that the step itself is not skipped.
        Assert.Equal(DownMountainSceneBuilder.RespawnX, rig.X, 1);
        Assert.Equal("handshake_b", level.rightArguer!.currAnimationName);
        Assert.Equal(MountainRig.WayOut, rig.Session.currSceneIndex);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void The_rock_in_front_of_the_cave_turns_see_through_while_she_is_inside_and_solid_again_once_she_is_out()
    {
        using var rig = new MountainRig();
        rig.EnterDescent(MountainRig.WayOut);
        var cave = rig.SceneNamed(DownMountainSceneBuilder.SceneName)!.FindComponent<CaveFront>()!;
        var rock = cave.myRenderer!;
        Assert.Equal(1f, rock.Color.A);

        // CaveX is the middle of the cave, as the way out is reckoned from it plus half the width.
        rig.WalkUntil(1, () => rig.X >= DownMountainSceneBuilder.CaveX, "inside the cave");
        rig.Game.StepSeconds(0.2f);
        // A value between the two ends after 0.2 seconds shows a gradual fade. Half a second later
        // it must have settled.
        Assert.InRange(rock.Color.A, 0.25f, 0.8f);
        rig.Game.StepSeconds(0.5f);
        Assert.Equal(CaveFront.INSIDE_ALPHA, rock.Color.A, 3);

        rig.WalkUntil(1, () => rig.X >= DownMountainSceneBuilder.CaveX + DownMountainSceneBuilder.CaveWidth / 2f + 0.2f, "out of the cave");
        rig.Game.StepSeconds(0.1f);
        // The upper bound of 0.99 rules out a jump straight back to solid on leaving.
        Assert.InRange(rock.Color.A, 0.26f, 0.99f);
        rig.Game.StepSeconds(0.4f);
        Assert.Equal(1f, rock.Color.A, 3);
    }
}
