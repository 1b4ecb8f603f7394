/*
 * Plays the goat lure through simulated pointer, key and pad input and checks how the goat answers
 * and how an attempt ends. UphillRig.EnterLure starts the microgame, and DragBy then moves the
 * girl by a fixed distance per frame, with positive x towards the goat. LEVEL_PASSIVE marks the
 * end of an attempt whether it is won or lost, so the tests also look at the goat's state, the
 * session or the scene that loads next.
 */
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Uphill;

public class GoatLureTests
{
    [Fact]
    public void The_lure_opens_with_a_calm_goat_and_its_hint_and_returns_to_the_uphill_path()
    {
        using var rig = new UphillRig();
        var lure = rig.EnterLure();

        Assert.Equal(MicroGoat.PARENT_SCENE, lure.parentSceneName);
        Assert.Equal(MicroGoat.HINT_KEY, lure.currHintKey);
        Assert.Equal("idle", lure.goat!.currBodyAnimation);
        Assert.Equal("neutral", lure.goat.currFaceAnimation);
        Assert.Equal("idle", lure.goatPlayerSkeleton!.GetTrackEntry(0)!.Animation.Name);
        rig.Game.AssertNoErrors();
    }

    /// <summary>
    /// Three ranges of speed are covered. Backing away at 0.03 leaves the goat still, a gentle
    /// approach at 0.05 draws it nearer by half that amount, and a fast one at 0.12 drives it off
    /// at one and a half times her speed.
    /// </summary>
    [Theory]
    [InlineData(-0.03f, 0f)]
    [InlineData(0.05f, -0.025f)]
    [InlineData(0.12f, 0.18f)]
    public void Her_move_toward_or_away_from_the_goat_moves_it_by_its_share(float perFrame, float goatPerFrame)
    {
        using var rig = new UphillRig();
        var lure = rig.EnterLure();
        var before = UphillRig.GoatX(lure);

        rig.DragBy(perFrame, 4);

        // The share applies per frame, so four frames at 0.05 must bring the goat 4 × 0.025 = 0.1
        // closer.
        Assert.Equal(goatPerFrame * 4, UphillRig.GoatX(lure) - before, 3);
        Assert.Equal(perFrame, lure.currPlayerVelX, 3);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void Standing_by_an_interested_goat_lets_it_eat_the_apple_and_the_lure_starts_over()
    {
        using var rig = new UphillRig();
        var lure = rig.EnterLure();
        // Walks 45 × 0.05 = 2.25 units at the gentle speed and then stands still with the pointer
        // held, while the goat does the rest.
        rig.DragBy(0.05f, 45);
        rig.Game.StepUntil(() => lure.goatInterestedLeftX!.GetX() < lure.appleRightX!.GetX(), 600, "the goat interested");
        rig.Game.StepUntil(() => lure.state == WaterLevel.LevelState.LEVEL_PASSIVE, 600, "the goat at the apple");
        Assert.Equal(WaterLevel.LevelState.LEVEL_PASSIVE, lure.state);
        Assert.True(lure.goat!.startedEating);
        rig.Game.Host.Input.ReleasePointer();

        // The old lure may still be found while the scene reloads, so only a different instance
        // counts as the new start.
        rig.Game.StepUntil(() => rig.SceneNamed(GoatMicroSceneBuilder.SceneName)?.FindComponent<MicroGoat>() is { } again && again != lure,
            60 * 10, "the lure loaded again");
        Assert.Equal(1, rig.Session.currMinigameFailures);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void Rushing_at_the_goat_scares_it_out_of_view_and_fails_the_attempt()
    {
        using var rig = new UphillRig();
        var lure = rig.EnterLure();
        rig.DragBy(0.3f, 30);

        Assert.Equal(WaterLevel.LevelState.LEVEL_PASSIVE, lure.state);
        // The attempt ends in the same state as when the apple is eaten; the scared face and the
        // missing meal tell the two apart.
        Assert.False(lure.goat!.startedEating);
        Assert.Equal("scared", lure.goat.currFaceAnimation);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void Leading_the_goat_to_the_left_edge_wins_and_goes_back_to_the_path()
    {
        using var rig = new UphillRig();
        var lure = rig.EnterLure();
        // AutoPlayer does the steering from here on; the test only steps the game and waits for
        // the end.
        var player = new AutoPlayer(rig.Game.Runtime);
        player.Attach();

        rig.Game.StepUntil(() => lure.state == WaterLevel.LevelState.LEVEL_PASSIVE, 60 * 40, "the goat led away");
        Assert.False(lure.goat!.startedEating);
        Assert.True(rig.Session.beatCurrentMinigame);
        rig.Game.StepUntilSceneLoaded(UphillSceneBuilder.SceneName, 60 * 5);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void A_goats_track_changes_at_most_once_a_quarter_second()
    {
        using var rig = new UphillRig();
        var goat = rig.EnterLure().goat!;
        // Lets the quarter second since the goat's opening animations run out, since otherwise the
        // first change below could be ignored.
        rig.Game.StepSeconds(0.3f);

        goat.SetBodyAnimation("walk");
        // Comes right after the change to walk and is dropped, not queued. The face still changes
        // at once, because each track keeps its own time.
        goat.SetBodyAnimation("idle");
        Assert.Equal("walk", goat.currBodyAnimation);
        goat.SetFaceAnimation("scared");
        Assert.Equal("scared", goat.currFaceAnimation);
        rig.Game.StepSeconds(0.3f);
        goat.SetBodyAnimation("idle");
        Assert.Equal("idle", goat.currBodyAnimation);
        // Also asks the animator, so the name the goat remembers and the animation that really
        // plays cannot drift apart.
        Assert.Equal("idle", goat.animator!.GetTrackEntry(goat.bodyLayer)!.Animation.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_one_device_alone_the_key_pointer_drags_her(bool pad)
    {
        using var rig = new UphillRig();
        var lure = rig.EnterLure();
        if (pad) rig.Game.Host.Input.SetGamepadConnected(true);
        var start = lure.goatPlayer!.GetX();

        KeyPointerSteering.Steer(rig.Game, pad, new(-4f, 0f));
        KeyPointerSteering.Grab(rig.Game, pad, down: true);
        Assert.True(lure.dragging);
        // The pointer goes from -4 to -6 while held, so she should move about 2 units to the left.
        // The range allows 0.3 either way for how closely the steering hits its targets.
        KeyPointerSteering.Steer(rig.Game, pad, new(-6f, 0f));
        KeyPointerSteering.Grab(rig.Game, pad, down: false);

        Assert.InRange(start - lure.goatPlayer!.GetX(), 1.7f, 2.3f);
        rig.Game.AssertNoErrors();
    }
}
