/*
 * Checks how one animation blends into the next on a track, where mix durations come from, and how
 * higher tracks combine with lower ones. The blend tests share IdleThenWalk, which lets idle play
 * alone for ten frames and then starts walk without stepping, so a test's own step count is also
 * its mix time in frames. The other two tests build an animation state directly and need no
 * runtime.
 */
using Zell.Engine.Core;
using Zell.Engine.Skeletons;

namespace Zell.Engine.Tests.Skeletons;

public class MixTests
{
    private static (Runtime Runtime, Skeleton Skeleton, AnimationState State) IdleThenWalk(bool holdPrevious)
    {
        var (runtime, renderer) = TestRigs.Play(TestRigs.Walker());
        renderer.State!.SetAnimation(0, "idle", true);
        runtime.Step(10);
        var walk = renderer.State.SetAnimation(0, "walk", true);
        // Set before any step, so the whole mix runs with the chosen behaviour.
        walk.HoldPrevious = holdPrevious;
        return (runtime, renderer.Skeleton!, renderer.State);
    }

    // The rig mixes idle (arm 0) into walk (arm 40) over 0.2 s, 12 frames.
    [Theory]
    [InlineData(3, 10f)]
    [InlineData(6, 20f)]
    [InlineData(9, 30f)]
    [InlineData(12, 40f)]
    [InlineData(30, 40f)]
    public void Idle_blends_into_walk_over_the_mix_duration(int frames, float armRotation)
    {
        var (runtime, skeleton, _) = IdleThenWalk(false);
        // The weight is frames over 12: 3 frames give a quarter of 40, which is 10. Beyond 12 the
        // weight stays at 1, so 30 frames still read 40.
        runtime.Step(frames);
        Assert.Equal(armRotation, skeleton.FindBone("arm")!.Rotation, 2);
        Assert.Empty(runtime.Errors);
    }

    // Idle keys the left leg at 30 and walk does not: it fades to setup unless the previous entry is held.
    [Theory]
    [InlineData(false, 6, 15f)]
    [InlineData(true, 6, 30f)]
    [InlineData(true, 13, 0f)]
    public void Hold_previous_keeps_the_old_pose_under_the_new_one(bool hold, int frames, float legRotation)
    {
        var (runtime, skeleton, _) = IdleThenWalk(hold);
        runtime.Step(frames);
        // Half way through the mix the leg has faded from 30 to 15, or stays at 30 when held.
        // After 13 frames the mix is over, so even a held idle no longer counts and the leg is
        // back at setup.
        Assert.Equal(legRotation, skeleton.FindBone("leg_l")!.Rotation, 2);
        // The arm is keyed by both animations and blends the same way whether or not idle is held.
        Assert.Equal(frames >= 12 ? 40f : 20f, skeleton.FindBone("arm")!.Rotation, 2);
    }

    // Mix time runs at the entry's speed, so a mix duration scaled with the entry lasts the same real time.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_mix_scaled_with_its_entry_keeps_its_real_duration(float timeScale)
    {
        var (runtime, skeleton, state) = IdleThenWalk(false);
        var walk = state.GetCurrent(0)!;
        walk.TimeScale = timeScale;
        // At speed 0.5 the duration becomes 0.1 s, and 6 real frames add 0.05 s of mix time: half
        // way, so the arm reads 20. At speed 2 it is 0.2 s out of 0.4 s.
        walk.MixDuration *= timeScale;
        walk.MixingFrom!.TimeScale = timeScale;
        runtime.Step(6);
        Assert.Equal(20f, skeleton.FindBone("arm")!.Rotation, 2);
    }

    [Fact]
    public void Mix_chain_is_dropped_once_the_mix_is_done()
    {
        var (runtime, _, state) = IdleThenWalk(false);
        var walk = state.GetCurrent(0)!;
        Assert.Equal("idle", walk.MixingFrom!.Animation.Name);
        Assert.Equal(0.2f, walk.MixDuration);
        // One frame more than the 12 the mix lasts; after that walk must no longer refer to idle.
        runtime.Step(13);
        Assert.Null(walk.MixingFrom);
    }

    [Theory]
    [InlineData("idle", "walk", 0.2f)]
    [InlineData("walk", "idle", 0.05f)]
    [InlineData("wave", "once", 0.05f)]
    public void Mix_durations_come_from_the_pair_or_the_default(string from, string to, float expected)
    {
        var data = new SkeletonBuilder("mixes")
            .Bone("root")
            .Animation("idle", a => a.Rotate("root", (0f, 0f)))
            .Animation("walk", a => a.Rotate("root", (0f, 0f)))
            .Animation("wave", a => a.Rotate("root", (0f, 0f)))
            .Animation("once", a => a.Rotate("root", (0f, 0f)))
            .Mix("idle", "walk", 0.2f)
            .DefaultMix(0.05f)
            .Build();
        var state = new AnimationState(data);
        // The first entry on a track has no predecessor, so its mix is zero whatever the default.
        // A pair counts in the authored direction only, so walk to idle takes the default 0.05.
        Assert.Equal(0f, state.SetAnimation(0, from, true).MixDuration);
        Assert.Equal(expected, state.SetAnimation(0, to, true).MixDuration);
    }

    // Track 1 poses the arm over track 0's walk; its alpha blends it in part way.
    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 65f)]
    [InlineData(0f, 40f)]
    public void Higher_tracks_pose_over_lower_ones(float alpha, float armRotation)
    {
        var data = TestRigs.Walker();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "walk", true);
        state.SetAnimation(1, "wave", true).Alpha = alpha;
        state.Update(0.25f);
        state.Apply(skeleton);
        // Walk puts the arm at 40 and wave at 90, so alpha 0.5 gives 40 + 0.5 × 50 = 65.
        Assert.Equal(armRotation, skeleton.FindBone("arm")!.Rotation, 3);
        // At 0.25 s walk's right leg is midway between 30 and -30, and track 1 must leave that
        // value alone.
        Assert.Equal(0f, skeleton.FindBone("leg_r")!.Rotation, 3);
    }
}
