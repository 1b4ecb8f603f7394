/*
 * Covers how a panel comes in, goes out and is swapped for another, with its items one by one or
 * as a whole through its canvas group. PanelWithItems prepares most tests: it opens a scene, fills
 * a panel and pauses the game, so the transitions must run on unscaled time. The routines are run
 * on the probe, and the tests then step frames and watch alphas, the panel's state and the entries
 * it writes to the rig's Log. The caller of PanelWithItems owns the returned rig and must dispose
 * it.
 */
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Scenes;

public class ZellGUITransitionTests
{
    /// <summary>A frozen probe scene with one panel of raw-image items.</summary>
    private static (SceneRig rig, ProbeScene probe, RecordingGUI panel) PanelWithItems(int itemCount, bool mainMenu)
    {
        var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");
        var panel = rig.AddPanels(probe.Owner.Scene, "Menu")[0];
        panel.mainMenuTransition = mainMenu;
        for (var i = 0; i < itemCount; i++)
        {
            var item = panel.Owner.CreateChild("Item" + i);
            item.AddComponent<RawImage>(image => image.Color = Color.White);
            panel.transitionItems.Add(item);
        }
        // The pause comes after Open, whose scene fade-in runs on scaled time.
        probe.SetPausedModalState(true);
        return (rig, probe, panel);
    }

    /// <summary>
    /// Each row lists the gaps between one item's appearance and the next, then the gap from the
    /// last item to the ACTIVE state, so n items give n waits. The first row means items at 0,
    /// 0.25, 0.5 and 0.6 seconds and an active panel at 1.1.
    /// </summary>
    public static TheoryData<int, bool, float[]> ItemWaits => new()
    {
        { 4, true, new[] { 0.25f, 0.25f, 0.1f, 0.5f } },
        { 4, false, new[] { 0.1f, 0.1f, 0.1f, 0.5f } },
        { 2, true, new[] { 0.25f, 0.5f } },
        { 1, true, new[] { 0.5f } },
    };

    [Theory]
    [MemberData(nameof(ItemWaits))]
    public void Items_come_in_one_after_another_with_their_waits_in_real_time(int itemCount, bool mainMenu, float[] waits)
    {
        var (rig, probe, panel) = PanelWithItems(itemCount, mainMenu);
        using var _ = rig;
        var shownAt = new double?[itemCount];
        var activeAt = (double?)null;

        rig.Run(probe, panel.TransInCR());
        // Before any frame is stepped, the routine has already hidden the items and blocked
        // interaction.
        Assert.All(panel.transitionItems, item => Assert.Equal(0f, item.GetComponent<RawImage>()!.Alpha));
        Assert.False(panel.canvasGroup!.Interactable);
        var start = rig.Runtime.Time.UnscaledTime;
        // The cap of 200 frames is over three seconds, well past the longest case of 1.1.
        for (var frame = 0; frame < 200 && activeAt is null; frame++)
        {
            rig.Step();
            var now = rig.Runtime.Time.UnscaledTime - start;
            // Only the first frame with an alpha above zero is kept as the item's time.
            for (var i = 0; i < itemCount; i++)
                if (shownAt[i] is null && panel.transitionItems[i].GetComponent<RawImage>()!.Alpha > 0f) shownAt[i] = now;
            if (panel.state == ZellGUI.GUIState.ACTIVE) activeAt = now;
        }

        Assert.All(shownAt, at => Assert.NotNull(at));
        // Times are sorted because a panel without the main menu transition may show its items in
        // any order. Pairing the list with itself shifted by one then gives the gaps.
        var times = shownAt.Select(at => at!.Value).Order().Append(activeAt!.Value).ToArray();
        var gaps = times.Zip(times.Skip(1), (a, b) => (float)(b - a)).ToArray();
        // Times are only known to a frame, about 0.017 seconds, so the tolerance is slightly
        // larger than that.
        Assert.Equal(waits, gaps, (a, b) => MathF.Abs(a - b) < 0.02f);
        // The main menu must bring its items in by list order, so its unsorted times have to be
        // rising already.
        if (mainMenu) Assert.Equal(shownAt.Order(), shownAt);
        Assert.True(panel.canvasGroup.Interactable);
        Assert.True(panel.canvasGroup.BlocksPointer);
        Assert.Equal(new[] { "Menu StartedTransIn", "Menu StartedActive" }, rig.Log.Where(l => l.StartsWith("Menu", StringComparison.Ordinal)));
    }

    [Fact]
    public void Shuffled_items_each_come_in_once_and_the_level_data_keeps_its_order()
    {
        var (rig, probe, panel) = PanelWithItems(6, mainMenu: false);
        using var _ = rig;
        // A copy is taken, so shuffling the panel's own list in place would show up in the
        // comparison.
        var levelOrder = panel.transitionItems.ToArray();

        rig.Run(probe, panel.TransInCR());
        rig.Harness.StepUntil(() => panel.state == ZellGUI.GUIState.ACTIVE, 120, "panel active");
        // Half a second more lets the fades of the last items finish.
        rig.Step(30);

        Assert.Equal(levelOrder, panel.transitionItems);
        Assert.All(panel.transitionItems, item => Assert.Equal(1f, item.GetComponent<RawImage>()!.Alpha));
    }

    [Fact]
    public void TransInCR_while_a_trans_in_runs_does_nothing()
    {
        var (rig, probe, panel) = PanelWithItems(4, mainMenu: true);
        using var _ = rig;
        var first = rig.Run(probe, panel.TransInCR());
        rig.Step(20);

        // Starting a trans-in sets the items' alpha to 0, so a first item still above 0.9 shows
        // that the second routine left them alone. The log confirms it with a single
        // StartedTransIn.
        var second = rig.Run(probe, panel.TransInCR());

        Assert.True(second.IsComplete);
        Assert.True(panel.transitionItems[0].GetComponent<RawImage>()!.Alpha > 0.9f, "the first item was hidden again");
        rig.Harness.StepUntil(() => first.IsComplete, 120, "first trans-in done");
        Assert.Equal(new[] { "Menu StartedTransIn", "Menu StartedActive" }, rig.Log.Where(l => l.StartsWith("Menu", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_panel_without_items_fades_in_and_out_as_a_whole_on_real_time()
    {
        var (rig, probe, panel) = PanelWithItems(0, mainMenu: false);
        using var _ = rig;
        var group = panel.canvasGroup!;

        rig.Run(probe, panel.TransInCR());
        Assert.Equal(0f, group.Alpha);
        // 8 frames, about 0.13 seconds, must land inside the fade.
        rig.Step(8);
        Assert.InRange(group.Alpha, 0.1f, 0.99f);
        rig.Harness.StepUntil(() => panel.state == ZellGUI.GUIState.ACTIVE, 30, "panel active");
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.Interactable);
        Assert.True(group.BlocksPointer);

        rig.Run(probe, panel.TransOutCR());
        // Input is cut off as soon as the fade-out starts, not when the panel is gone.
        Assert.False(group.Interactable);
        Assert.False(group.BlocksPointer);
        rig.Harness.StepUntil(() => panel.state == ZellGUI.GUIState.DONE, 30, "panel done");

        Assert.Equal(0f, group.Alpha);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(new[] { "Menu StartedTransIn", "Menu StartedActive", "Menu StartedTransOut", "Menu FinishedTransOut" },
            rig.Log.Where(l => l.StartsWith("Menu", StringComparison.Ordinal)));

        // The panel's object is inactive after the trans-out, so a new trans-in has to switch it
        // on again.
        rig.Run(probe, panel.TransInCR());
        rig.Harness.StepUntil(() => panel.state == ZellGUI.GUIState.ACTIVE, 30, "panel shown again");
        Assert.True(panel.Owner.ActiveSelf);
    }

    [Fact]
    public void SetActiveNow_shows_an_inactive_panel_at_once()
    {
        var (rig, _, panel) = PanelWithItems(0, mainMenu: false);
        using var __ = rig;
        // The panel is put by hand into a fully hidden state, so each check below depends on
        // SetActiveNow; no frame is stepped in between.
        panel.Owner.SetActive(false);
        panel.canvasGroup!.Alpha = 0f;
        panel.canvasGroup.SetInteractionsAndRaycasts(false);

        panel.SetActiveNow();

        Assert.True(panel.Owner.ActiveInHierarchy);
        Assert.Equal(1f, panel.canvasGroup.Alpha);
        Assert.True(panel.canvasGroup.Interactable);
        Assert.True(panel.canvasGroup.BlocksPointer);
        Assert.Equal(ZellGUI.GUIState.ACTIVE, panel.state);
        Assert.Equal("Menu StartedActive", rig.Log[^1]);
    }

    [Fact]
    public void Swapping_fades_the_shown_panel_out_before_the_next_comes_in()
    {
        using var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");
        var panels = rig.AddPanels(probe.Owner.Scene, "A", "B");
        // The panels were added after the controller had started, so its list is filled by hand.
        // InitializeGUIs then switches them all off.
        probe.allGUIsList = new List<ZellGUI>(panels);
        probe.InitializeGUIs();
        Assert.All(panels, p => Assert.False(p.Owner.ActiveSelf));
        panels[0].SetActiveNow();
        // SwapGUI fades out the panel held in activeGUI, so it is set to match the one shown.
        probe.activeGUI = panels[0];
        // Clearing drops the scene's start script and A's StartedActive, leaving only the swap's
        // own entries.
        rig.Log.Clear();

        var swap = probe.SwapGUI(panels[1]);
        rig.Harness.StepUntil(() => swap.IsComplete, 120, "swap done");

        Assert.Same(panels[1], probe.activeGUI);
        Assert.Equal(new[] { "swap to B", "A StartedTransOut", "A FinishedTransOut", "B StartedTransIn", "B StartedActive" }, rig.Log);
        Assert.False(panels[0].Owner.ActiveSelf);
        Assert.True(panels[1].Owner.ActiveSelf);
    }
}
