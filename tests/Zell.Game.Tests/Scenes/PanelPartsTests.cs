/*
 * Tests which UI part catches the pointer: the scene fader, a button beneath it, or the canvas
 * backing. Each test makes its own rig with the platform service disabled, so no sign-in freeze
 * gets in the way, and taps or raycasts at the centre of the screen. Two tests register a small
 * scene of their own, with a canvas and a probe controller, before loading it.
 */
using Zell.Engine.Drawing;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Scenes;

public class PanelPartsTests
{
    /// <summary>
    /// The limit is inclusive: an alpha of 0.001 still blocks, 0.0009 no longer does.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.001f, true)]
    [InlineData(0.0009f, false)]
    [InlineData(0f, false)]
    public void The_fader_catches_the_pointer_exactly_while_it_is_visible(float alpha, bool blocks)
    {
        using var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");

        probe.sceneFader!.Alpha = alpha;
        rig.Step();

        Assert.Equal(blocks, probe.sceneFader.RaycastTarget);
        // Nothing else in AreaA catches the pointer at the centre, so a clear fader leaves the
        // raycast with no hit.
        Assert.Equal(blocks ? GenericScene.FADER_NAME : null, rig.Runtime.UI.Raycast(rig.ScreenCentre)?.Name);
    }

    [Fact]
    public void A_button_under_the_fading_in_scene_cannot_be_clicked_until_the_fader_is_clear()
    {
        using var rig = new SceneRig(disableOrvana: true);
        var clicks = 0;
        rig.Runtime.Scenes.Register("Buttons", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var button = canvas.CreateChild("Button");
            button.AddComponent<RawImage>();
            // Stretched over the canvas so that a tap at the centre of the screen lands on it.
            button.GetComponent<RectTransform>()!.Stretch();
            button.AddComponent<Button>().Clicked += () => clicks++;
            // A full second of fading, about 60 frames in place of the default 6, leaves ample
            // time to tap before the scene turns active.
            rig.BuildProbe(scene, probe => probe.fadeInTime = 1f);
        });
        rig.Runtime.Scenes.LoadSceneAsync("Buttons");
        rig.Harness.StepUntil(() => rig.Probe("Buttons")?.state == GenericScene.SceneState.TRANS_IN, 5, "fading in");

        rig.Harness.Tap(rig.ScreenCentre);
        Assert.Equal(0, clicks);
        rig.Harness.StepUntil(() => rig.Probe("Buttons")!.state == GenericScene.SceneState.ACTIVE, 90, "active");
        // The fader's raycast state follows its alpha as frames run, so one more frame passes
        // before the second tap.
        rig.Step();
        rig.Harness.Tap(rig.ScreenCentre);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Presses_and_clicks_that_reach_the_backing_are_logged()
    {
        using var rig = new SceneRig(disableOrvana: true);
        rig.Runtime.Scenes.Register("Backed", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var back = canvas.CreateChild("Back");
            back.AddComponent<RawImage>(i => i.Color = Color.Black);
            back.GetComponent<RectTransform>()!.Stretch();
            back.AddComponent<CanvasBack>();
            rig.BuildProbe(scene);
        });
        rig.Open("Backed");
        rig.Step();
        // Drops what was logged during loading, so the list below holds only the lines caused by
        // the tap and the click.
        rig.Lines.Clear();

        rig.Harness.Tap(rig.ScreenCentre);
        rig.Runtime.Scenes.GetSceneByName("Backed")!.FindComponent<CanvasBack>()!.Click();

        // The tap yields the first two lines, one for the press and one for the click; the direct
        // call to Click yields the third.
        Assert.Equal(new[] { "mouse down", "click fell through to the backing", "click fell through to the backing" }, rig.Lines);
    }
}
