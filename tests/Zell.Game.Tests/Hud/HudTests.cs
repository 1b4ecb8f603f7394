/*
 * Drives the demo HUD through taps, session values and direct calls, then reads back alphas,
 * positions, scene state and recorded analytics. A test builds its own HudStage, so no state
 * passes between cases. Time moves only when the harness is stepped, so a check made after a
 * chosen number of seconds lands at a known point of a fade or slide. Values written to the
 * session data reach the HUD on a later step, while calls such as SetFillAmount are checked
 * without one.
 */
using System.Numerics;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Hud;

public class HudTests
{
    [Fact]
    public void A_press_on_the_pause_button_never_reaches_the_world_and_one_on_empty_screen_does()
    {
        using var stage = new HudStage();
        var empty = new Vector2(stage.Game.Runtime.Screen.Width * 0.4f, stage.Game.Runtime.Screen.Height * 0.35f);
        // This first tap proves that world presses are counted at all. Without it, the unchanged
        // count after the pause button is tapped would prove nothing.
        stage.Game.Tap(empty);
        Assert.Equal(1, stage.Scene.worldPresses);
        Assert.Equal(empty, stage.Scene.lastWorldPress);

        stage.TapOn(stage.Hud.Owner.FindDescendant("PauseButton")!);
        Assert.Equal(1, stage.Scene.worldPresses);
        stage.Game.AssertNoErrors();
    }

    [Fact]
    public void Pause_stops_game_time_while_the_panel_fades_in_on_real_time_and_resume_starts_it_again()
    {
        using var stage = new HudStage();
        var clock = stage.Game.Runtime.Time;
        var panel = stage.Hud.settingsGUI!;
        stage.TapOn(stage.Hud.Owner.FindDescendant("PauseButton")!);
        // Read once the tap has paused the clock. The exact comparison below then holds only if no
        // game time passes during the 0.4 seconds stepped with the panel open.
        var gameTime = clock.Time;

        Assert.Equal(0f, clock.TimeScale);
        stage.Game.StepSeconds(0.1f);
        // The panel is part way through its fade although TimeScale is 0, so the fade cannot be
        // running on game time.
        Assert.InRange(panel.Alpha, 0.05f, 0.95f);
        stage.Game.StepSeconds(0.3f);
        Assert.Equal(1f, panel.Alpha);
        Assert.True(panel.Interactable);
        Assert.Equal(gameTime, clock.Time);

        stage.TapOn(panel.Owner.FindDescendant("ResumeButton")!);
        stage.Game.StepSeconds(0.4f);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(1f, clock.TimeScale);
        Assert.True(clock.Time > gameTime);
        // Covers both taps of this test: neither the pause button nor the resume button let its
        // press through to the world.
        Assert.Equal(0, stage.Scene.worldPresses);
    }

    [Fact]
    public void Quit_in_the_panel_leaves_the_scene_through_its_controller()
    {
        using var stage = new HudStage();
        stage.TapOn(stage.Hud.Owner.FindDescendant("PauseButton")!);
        // The panel needs this time to fade in and become interactable before its buttons are
        // tapped.
        stage.Game.StepSeconds(0.4f);
        stage.TapOn(stage.Hud.settingsGUI!.Owner.FindDescendant("QuitButton")!);
        // The panel stops taking input as soon as Quit is accepted, so a second press cannot act
        // while the scene is leaving.
        Assert.False(stage.Hud.settingsGUI!.Interactable);
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, stage.Scene.state);
    }

    [Fact]
    public void Skipping_an_area_reports_the_chapter_and_moves_on()
    {
        using var stage = new HudStage();
        stage.Globals.currSessionData.currSceneIndex = 4;
        Assert.True(stage.Hud.skipSceneButton!.Owner.ActiveInHierarchy, "skip shown");
        Assert.Equal(new[] { Globals.DEFAULT_SAVE_FILENAME }, stage.Analytics.Users);
        stage.TapOn(stage.Hud.skipSceneButton!.Owner);
        // The reported chapter is one higher than the scene index: index 4 is sent as 5. The value
        // is unboxed with an int cast, so sending it as another numeric type would throw here.
        Assert.Contains(stage.Analytics.Events, e => e.Name == "chapter_skipped" && (int)e.Parameters[0].Value == 5);
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, stage.Scene.state);
    }

    /// <summary>
    /// The checks walk along one timeline. About 0.25 s after the message appears it is fading in,
    /// at 3.0 s it is fully shown, at 5.6 s (3.0 + 2.6) it is fading out, and at 6.05 s it is gone.
    /// </summary>
    [Fact]
    public void The_low_stamina_message_shows_once_per_session_for_six_seconds()
    {
        using var stage = new HudStage();
        var message = stage.Hud.lowStaminaMsg!;
        Assert.False(message.Owner.ActiveSelf);
        stage.Globals.currSessionData.currStamina = 0.2f;
        stage.Game.Step();
        Assert.True(message.Owner.ActiveSelf);
        stage.Game.StepSeconds(0.25f);
        Assert.InRange(message.Alpha, 0.05f, 0.95f);
        stage.Game.StepSeconds(2.75f);
        Assert.Equal(1f, message.Alpha);
        stage.Game.StepSeconds(2.6f);
        Assert.InRange(message.Alpha, 0.05f, 0.95f);
        stage.Game.StepSeconds(0.45f);
        Assert.Equal(0f, message.Alpha);

        // Stamina recovers for one frame and then drops again, which would be a fresh trigger. The
        // message must stay at alpha 0 because it was already shown in this session.
        stage.Globals.currSessionData.currStamina = 0.9f;
        stage.Game.Step();
        stage.Globals.currSessionData.currStamina = 0.1f;
        stage.Game.StepSeconds(1f);
        Assert.Equal(0f, message.Alpha);
    }

    /// <summary>
    /// Each of the four pills covers a quarter of the stamina, so its fill is stamina * 4 minus its
    /// index, held to 0..1. For 0.55 that gives 2.2 pills: 1, 1, 0.2 and 0. For 0.3 it gives 1.2
    /// pills: 1, 0.2, 0 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.55f, new[] { 1f, 1f, 0.2f, 0f })]
    [InlineData(0f, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(1f, new[] { 1f, 1f, 1f, 1f })]
    [InlineData(0.3f, new[] { 1f, 0.2f, 0f, 0f })]
    public void Pills_fill_one_after_another_and_empty_ones_hide(float stamina, float[] fills)
    {
        using var stage = new HudStage();
        stage.Globals.currSessionData.currStamina = stamina;
        stage.Game.Step();
        var pills = stage.Hud.staminaBar!.pillList;
        Assert.Equal(fills.Length, pills.Count);
        for (var i = 0; i < fills.Length; i++)
        {
            Assert.Equal(fills[i], pills[i].fillAmount, 3);
            // A pill's parts are either fully shown or hidden. A pill filled to 0.2 still has
            // alpha 1, and only the width of its middle part shrinks.
            var alpha = fills[i] > 0 ? 1f : 0f;
            Assert.Equal(alpha, pills[i].dotTopImage!.Alpha);
            Assert.Equal(alpha, pills[i].botFillImage!.Alpha);
            Assert.Equal(alpha, pills[i].midFill!.Alpha);
            Assert.Equal(pills[i].maxFillLength * fills[i], pills[i].midFillRect!.Size.X, 2);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.25f, 1f, 0f)]
    [InlineData(0.5f, 0f, -1f)]
    [InlineData(0.75f, -1f, 0f)]
    public void The_ring_fills_clockwise_from_twelve_o_clock(float fill, float x, float y)
    {
        using var stage = new HudStage();
        var ring = stage.Hud.jumpBar!;
        ring.SetFillAmount(fill);
        // Dividing by the radius puts the front dot on a unit circle, where a fill f should give
        // (sin 2πf, cos 2πf). A fill of 0.25 is a quarter turn clockwise from the top, which is
        // (1, 0).
        var offset = (ring.dotFrontImage!.Owner.Position - ring.Owner.Position) / ring.radius;
        Assert.True(ring.radius > 0);
        Assert.Equal(x, offset.X, 3);
        Assert.Equal(y, offset.Y, 3);
        Assert.Equal(fill, ring.fillImage!.FillAmount, 3);
    }

    [Fact]
    public void An_empty_ring_that_hides_at_zero_shows_nothing()
    {
        using var stage = new HudStage();
        var ring = stage.Hud.jumpBar!;
        ring.SetFillAmount(0f);
        // At fill 0 the front dot still sits at the top of the ring, so its alpha alone keeps it
        // from showing as a stray mark.
        Assert.Equal(0f, ring.dotBackImage!.Alpha);
        Assert.Equal(0f, ring.fillImage!.Alpha);
        Assert.Equal(0f, ring.dotFrontImage!.Alpha);
    }

    /// <summary>
    /// Percent is clamped, so 1.7 lands on dot 4 and -0.2 on dot 3. The index stops at 10: 25 is
    /// treated as 10, and there the marker has no next dot to move towards, so percent has no
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f, 3, 4, 0.5f)]
    [InlineData(3, 1.7f, 3, 4, 1f)]
    [InlineData(3, -0.2f, 3, 4, 0f)]
    [InlineData(10, 0.6f, 10, 10, 0f)]
    [InlineData(25, 0.3f, 10, 10, 0f)]
    public void The_marker_sits_between_the_dots_of_its_area(int index, float percent, int a, int b, float t)
    {
        using var stage = new HudStage();
        stage.Scene.Enabled = false;
        stage.Hud.MatchProgressToIndex(index, percent);
        var dots = stage.Hud.progressDotSet;
        var expected = Vector2.Lerp(dots[a].Owner.Position, dots[b].Owner.Position, t);
        Assert.True(Vector2.Distance(expected, stage.Hud.progressDotYellow!.Owner.Position) < 1e-3f);
    }

    [Fact]
    public void A_result_banner_slides_in_from_the_right_edge_stays_and_leaves()
    {
        using var stage = new HudStage();
        var banner = stage.Hud.miniSuccess!;
        var screenRight = stage.Hud.Owner.GetComponent<RectTransform>()!.WorldRect.XMax;
        // A hidden banner waits with its position on the right edge of the screen, and it must
        // return to that same place after leaving.
        Assert.Equal(screenRight, banner.Owner.Position.X, 2);
        stage.Hud.StartFadeInOutMiniResult(true, HUD.MINI_RESULT_TIME);
        stage.Game.StepSeconds(0.6f);
        Assert.Equal(MicroResult.STATE_SHOWN, banner.state);
        Assert.Equal(banner.inPositionX, banner.Owner.Position.X, 2);
        Assert.True(banner.Owner.GetComponent<RectTransform>()!.WorldRect.XMax <= screenRight);
        // Passing true picks the success banner only, so the failure banner must not have moved.
        Assert.Equal(MicroResult.STATE_HIDDEN, stage.Hud.miniFailure!.state);
        stage.Game.StepSeconds(3f);
        Assert.Equal(MicroResult.STATE_HIDDEN, banner.state);
        Assert.Equal(screenRight, banner.Owner.Position.X, 2);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 900)]
    [InlineData(1024, 768)]
    public void After_the_window_changes_size_banners_and_ring_caps_keep_their_places(int width, int height)
    {
        using var stage = new HudStage();
        stage.Game.Runtime.Screen.Resize(width, height);
        // The HUD lays itself out again while frames run, so the new positions can be read only
        // after stepping.
        stage.Game.Step(2);
        var banner = stage.Hud.miniSuccess!;
        Assert.Equal(width, banner.outPositionX, 2);
        stage.Hud.StartFadeInOutMiniResult(true, HUD.MINI_RESULT_TIME);
        stage.Game.StepSeconds(0.6f);
        var shown = banner.Owner.GetComponent<RectTransform>()!.WorldRect;
        Assert.InRange(shown.XMax, width * 0.9f, width);

        var ring = stage.Hud.jumpBar!;
        ring.SetFillAmount(0.25f);
        var fromCentre = ring.dotFrontImage!.Owner.Position - ring.Owner.Position;
        var topCap = ring.dotBackImage!.Owner.Position - ring.backingImage!.Owner.Position;
        // At a quarter fill the front dot lies straight right of the centre, so its X offset is
        // the ring's radius. The back dot at the top has the same radius as its Y offset. Equal
        // values show that both caps still sit on one circle at the new size.
        Assert.Equal(topCap.Y, fromCentre.X, 2);
    }
}
