/*
 * Checks how a CanvasGroup fades and when it takes or ignores the pointer. Panel puts a group on
 * an image in a fresh KitRig; a test then hands a fade enumerator to rig.Run and steps the host.
 * Two tests follow the fade through Trace, which samples the group after each step, while the
 * others step a fixed number of frames and look at the end state. The frame counts rest on sixty
 * frames a second.
 */
using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Core;

public class CanvasGroupFadeTests
{
    private static (KitRig Rig, CanvasGroup Group) Panel(float alpha, bool interactive)
    {
        var rig = new KitRig();
        var group = rig.Element<Image>("panel").Owner.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.SetInteractionsAndRaycasts(interactive);
        return (rig, group);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetInteractionsAndRaycasts_sets_both_flags(bool enabled)
    {
        // The panel starts in the opposite state, so the call under test has to change both flags
        // to pass.
        var (_, group) = Panel(1f, !enabled);
        group.SetInteractionsAndRaycasts(enabled);
        Assert.Equal((enabled, enabled), (group.Interactable, group.BlocksPointer));
    }

    /// <summary>Steps until the script ends and gives (alpha, interactable, blocks pointer) after each frame.</summary>
    private static List<(float Alpha, bool Interactable, bool Blocks)> Trace(KitRig rig, CanvasGroup group, Zell.Engine.Scripting.Script script)
    {
        // Sampled before any step, so entry 0 shows what rig.Run has done by itself.
        var frames = new List<(float, bool, bool)> { (group.Alpha, group.Interactable, group.BlocksPointer) };
        // The cap of 120 entries ends the loop for a script that never completes.
        while (!script.IsComplete && frames.Count < 120)
        {
            rig.Host.Step();
            frames.Add((group.Alpha, group.Interactable, group.BlocksPointer));
        }
        return frames;
    }

    [Fact]
    public void Disabling_switches_the_pointer_off_before_the_fade_out()
    {
        var (rig, group) = Panel(1f, interactive: true);
        var frames = Trace(rig, group, rig.Run(group.FadeAndSetEnabled(false, 0.5f)));
        Assert.Equal((1f, false, false), frames[0]);
        Assert.All(frames, f => Assert.False(f.Interactable || f.Blocks));
        Assert.Equal(0f, frames[^1].Alpha);
        // Half a second is 30 steps, and the starting sample makes 31; up to three more are
        // allowed.
        Assert.InRange(frames.Count, 31, 34);
    }

    [Fact]
    public void Enabling_switches_the_pointer_on_only_after_the_fade_in()
    {
        var (rig, group) = Panel(0f, interactive: false);
        var frames = Trace(rig, group, rig.Run(group.FadeAndSetEnabled(true, 0.5f)));
        var firstOn = frames.FindIndex(f => f.Interactable);
        // Above zero rules out both -1, never switched on, and 0, on from the start.
        Assert.True(firstOn > 0);
        Assert.All(frames.Take(firstOn), f => Assert.False(f.Blocks));
        Assert.All(frames.Skip(firstOn), f => Assert.Equal((1f, true, true), f));
        Assert.Equal(1f, frames[firstOn - 1].Alpha);
        Assert.True(group.Interactable && group.BlocksPointer);
    }

    [Fact]
    public void FadeCR_runs_on_unscaled_time()
    {
        var (rig, group) = Panel(0f, interactive: true);
        rig.Runtime.Time.TimeScale = 0f;
        var script = rig.Run(group.FadeCR(true, 0.5f));
        // 33 frames are about 0.55 s of real frame time, while scaled time stands still, so only
        // an unscaled fade can finish.
        rig.Host.Step(33);
        Assert.True(script.IsComplete);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_faded_out_group_lets_presses_through()
    {
        var (rig, group) = Panel(1f, interactive: true);
        var script = rig.Run(group.FadeAndSetEnabled(false, 0.1f));
        rig.Host.Step(10);
        Assert.True(script.IsComplete);
        Assert.Null(rig.Runtime.UI.Raycast(new Vector2(50, 50)));
        group.SetInteractionsAndRaycasts(true);
        // Alpha is still 0 here, so the flags alone decide whether the point is hit.
        Assert.NotNull(rig.Runtime.UI.Raycast(new Vector2(50, 50)));
    }
}
