/*
 * Guards the per-frame path of update, apply, world transform and draw against heap allocations.
 * Everything the loop needs is created beforehand, and the draw list is cleared and reused.
 */
using Zell.Engine.Drawing;

namespace Zell.Engine.Tests.Skeletons;

public class AllocationTests
{
    [Fact]
    public void Updating_posing_and_drawing_allocate_nothing_per_frame()
    {
        var (runtime, renderer) = TestRigs.Play(TestRigs.Walker(), drawing: true);
        var state = renderer.State!;
        var skeleton = renderer.Skeleton!;
        var steps = 0;
        state.UserEvent += (_, _) => steps++;
        state.SetAnimation(0, "idle", true);
        // The very long mix keeps idle blending into walk, so mixing is part of what gets
        // measured.
        state.SetAnimation(0, "walk", true).MixDuration = 100f;
        state.SetAnimation(1, "wave", true).Alpha = 0.5f;
        var drawList = new DrawList();
        var visible = runtime.Drawing.MainCamera!.VisibleRect;
        void Frames()
        {
            for (var i = 0; i < 240; i++)
            {
                state.Update(TestRigs.Frame);
                state.Apply(skeleton);
                skeleton.UpdateWorldTransform();
                drawList.Clear();
                renderer.Draw(drawList, visible);
            }
        }
        var allocated = Allocations.SteadyStateBytes(Frames);

        Assert.Equal(0, allocated);
        // Fired events and three drawn quads show that the zero was not reached by doing no work.
        Assert.True(steps > 10);
        Assert.Equal(3, drawList.World.Count);
        Assert.Empty(runtime.Errors);
    }
}
