/*
 * Checks that SimpleSkeletonAnimator starts its named loop on track 0 in the first stepped frame
 * and does not start it again, and that a missing controller gives one log line and no runtime
 * error.
 */
using Zell.Engine.Skeletons;

namespace Zell.Game.Tests.Media;

public class SimpleSkeletonAnimatorTests
{
    [Fact]
    public void Starts_its_loop_on_the_first_frame_and_only_then()
    {
        var rig = new ControllerRig();
        var animator = rig.Object.AddComponent<SimpleSkeletonAnimator>(a =>
        {
            a.mySkeleton = rig.Controller;
            a.animationName = "walk";
        });
        Assert.False(animator.started);
        Assert.Null(rig.Controller.GetTrackEntry(0));
        rig.Step();
        var entry = rig.Controller.GetTrackEntry(0)!;
        Assert.True(animator.started);
        Assert.Equal("walk", entry.Animation.Name);
        Assert.True(entry.Loop);
        // Takes the track over by hand: an animator that restarted its loop would put "walk" back
        // within the five frames.
        rig.Controller.StartAnimation("wave", 0);
        rig.Step(5);
        Assert.Equal("wave", rig.Controller.GetTrackEntry(0)!.Animation.Name);
    }

    [Fact]
    public void Without_a_controller_it_logs_and_stays_quiet()
    {
        var rig = new ControllerRig();
        rig.Object.AddComponent<SimpleSkeletonAnimator>(a => a.animationName = "walk");
        rig.Step(3);
        // Three frames give one line, so the message does not repeat per frame.
        Assert.Equal(new[] { "SimpleSkeletonAnimator: no skeleton controller on \"girl\"" }, rig.Lines);
        Assert.Empty(rig.Runtime.Errors);
    }
}
