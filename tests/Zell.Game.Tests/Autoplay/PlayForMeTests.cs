/*
 * Starts the built-in player from the pause panel and checks when it gives control back: on the
 * player's own input, on leaving the scene, or at the end of an area or microgame. PlayingForMe
 * opens the panel and taps the option for the tests on the HUD stage, while the area and microgame
 * tests do the same on their own rigs. PlayForMe.IsPlaying, asked with the runtime, is what each
 * test watches.
 */
using Zell.Engine.Input;
using Zell.Game.Tests.Areas;
using Zell.Game.Tests.Hud;

namespace Zell.Game.Tests.Autoplay;

/// <summary>"Play this part for me" in the pause panel: the built-in player takes the input until the scene is left or the player acts.</summary>
public class PlayForMeTests
{
    /// <summary>
    /// Returns a stage with the built-in player already in control, and the caller must dispose it.
    /// The half second after the first tap gives the panel time to open, and the 0.4 s after the
    /// second lets it close.
    /// </summary>
    private static HudStage PlayingForMe()
    {
        var stage = new HudStage();
        stage.TapOn(stage.Hud.Owner.FindDescendant("PauseButton")!);
        stage.Game.StepSeconds(0.5f);
        var button = stage.Hud.settingsGUI!.Owner.FindDescendant("PlayForMeButton")!;
        Assert.Equal("Play this part for me", button.GetComponentInChildren<Engine.UI.RichText>()!.Text);
        stage.TapOn(button);
        stage.Game.StepSeconds(0.4f);
        Assert.True(PlayForMe.IsPlaying(stage.Game.Runtime));
        Assert.False(stage.Hud.SettingsOpen());
        // A time scale of 1 shows the pause has been lifted, without which the built-in player
        // would act in a stopped game.
        Assert.Equal(1f, stage.Game.Runtime.Time.TimeScale);
        return stage;
    }

    public static TheoryData<string> PlayersOwnInputs() => new() { "pointer", "key", "pad button", "stick" };

    [Theory]
    [MemberData(nameof(PlayersOwnInputs))]
    public void Any_input_of_the_players_takes_control_back_on_that_very_frame(string input)
    {
        using var stage = PlayingForMe();
        var feed = stage.Game.Host.Input;
        switch (input)
        {
            // Both coordinates are scaled by the screen width, so a width of 1000 puts the pointer
            // at (500, 300). It is moved before the press so that the press lands there.
            case "pointer": feed.MovePointer(stage.Game.Runtime.Screen.Width * new System.Numerics.Vector2(0.5f, 0.3f)); feed.PressPointer(); break;
            case "key": feed.PressKey(Key.Right); break;
            case "pad button": feed.PressButton(GamepadButton.A); break;
            default: feed.SetGamepadConnected(true); feed.SetSticks(new System.Numerics.Vector2(1f, 0f), default); break;
        }
        // A single step is taken, so the hand-back and the arrival of the input are both checked
        // on the same frame.
        stage.Game.Step();
        Assert.False(PlayForMe.IsPlaying(stage.Game.Runtime));
        var seen = stage.Game.Runtime.Input;
        // Each case feeds only one kind of input, so whichever of the four conditions holds is the
        // one that case sent.
        Assert.True(seen.Pointer.Down || seen.IsKeyDown(Key.Right) || seen.Gamepad.ButtonsDown.Contains(GamepadButton.A) || seen.Gamepad.LeftStick.X > 0.5f,
            "the player's own input reaches the game on the frame it takes control back");
    }

    [Fact]
    public void Mere_pointer_motion_leaves_the_built_in_player_playing_and_leaving_the_scene_hands_back()
    {
        using var stage = PlayingForMe();
        // Moves without pressing, which must not count as the player acting even over several
        // frames.
        stage.Game.Host.Input.MovePointer(new System.Numerics.Vector2(40, 40));
        stage.Game.Step(3);
        Assert.True(PlayForMe.IsPlaying(stage.Game.Runtime));
        stage.Scene.StartTransOut(SceneNames.MainMenu);
        stage.Game.StepUntilSceneLoaded(SceneNames.MainMenu, 120);
        Assert.False(PlayForMe.IsPlaying(stage.Game.Runtime));
        stage.Game.AssertNoErrors();
    }

    [Fact]
    public void In_an_area_the_girl_is_played_to_the_exit_and_the_next_area_is_handed_back()
    {
        using var rig = new AreaRig();
        // The test ground stands in for the stream (step 13) and the wide shot after it, which have no scripted player of their own.
        foreach (var name in new[] { "StreamScene2", AreaRig.AfternoonWideshot })
            rig.Runtime.Scenes.Register(name, scene => AreaBuilder.Build<TestAreaLevel>(scene, TestArea.Layout(withDeathPit: false), AreaSlots.Game));
        // Comes after the registrations above, so that step 13 and the area after it are built
        // from the test ground.
        var level = rig.EnterStep(13);
        var hud = level.Owner.Scene.FindComponent<HUD>()!;
        rig.Harness.Tap(HudStage.CentreOf(hud.Owner.FindDescendant("PauseButton")!));
        rig.Harness.StepSeconds(0.5f);
        rig.Harness.Tap(HudStage.CentreOf(hud.settingsGUI!.Owner.FindDescendant("PlayForMeButton")!));
        Assert.True(PlayForMe.IsPlaying(rig.Runtime));

        var next = rig.WaitForPlay(AreaRig.AfternoonWideshot, level, 60 * 60);
        Assert.False(PlayForMe.IsPlaying(rig.Runtime));
        // The session has moved on by one step, from 13 to 14, so the exit was taken as in normal
        // play.
        Assert.Equal(14, rig.Session.currSceneIndex);
        // With control handed back and no input fed, she must stand still for two seconds. Her
        // position is compared to one decimal place, so a key or pointer left held by the built-in
        // player would show up as movement.
        var girl = next.player!.Owner.Position.X;
        rig.Harness.StepSeconds(2f);
        Assert.Equal(girl, next.player!.Owner.Position.X, 1);
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void In_a_microgame_the_built_in_player_plays_to_its_end_and_hands_back()
    {
        using var game = new Harness.GameHarness(startScene: MathMicroSceneBuilder.SceneName);
        // Looks the scene up afresh on each call and gives null once it is gone, so it serves both
        // to wait for the slate and to notice that it has been left.
        MicroMath? Slate() => game.Runtime.Scenes.GetSceneByName(MathMicroSceneBuilder.SceneName)?.FindComponent<MicroMath>();
        // In play once the slate has slid in after the fade.
        game.StepUntil(() => Slate() is { state: WaterLevel.LevelState.LEVEL_PLAY, levelTimeElapsed: > 2f }, 600, "the slate in play");
        var hud = Slate()!.Owner.Scene.FindComponent<HUD>()!;
        game.Tap(HudStage.CentreOf(hud.Owner.FindDescendant("PauseButton")!));
        game.StepSeconds(0.5f);
        Assert.True(hud.SettingsOpen());
        game.Tap(HudStage.CentreOf(hud.settingsGUI!.Owner.FindDescendant("PlayForMeButton")!));
        Assert.True(PlayForMe.IsPlaying(game.Runtime));
        game.StepUntil(() => Slate() is null, 60 * 90, "the slate won and left");
        // One more frame is allowed between the slate's scene going away and the check that
        // control is back.
        game.Step();
        Assert.False(PlayForMe.IsPlaying(game.Runtime));
        Assert.True(Globals.GetInstance(game.Runtime)!.currSessionData.beatCurrentMinigame);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_option_is_reached_and_chosen_with_the_keys()
    {
        using var stage = new HudStage();
        // Press and release each get a frame of their own, so repeated calls with one key arrive
        // as separate presses. The function's name hides the Key enum in expressions, which is why
        // the calls below write Engine.Input.Key.
        void Key(Key key)
        {
            stage.Game.Host.Input.PressKey(key);
            stage.Game.Step();
            stage.Game.Host.Input.ReleaseKey(key);
            stage.Game.Step();
        }
        Key(Engine.Input.Key.Escape);
        stage.Game.StepSeconds(0.5f);
        // Moves down until the option has the focus, so its place in the panel may change. The
        // limit of 12 presses turns an unreachable button into a failed assertion instead of an
        // endless loop.
        for (var i = 0; i < 12 && stage.Game.Runtime.UI.Navigation.Current?.Owner.Name != "PlayForMeButton"; i++) Key(Engine.Input.Key.Down);
        Assert.Equal("PlayForMeButton", stage.Game.Runtime.UI.Navigation.Current?.Owner.Name);
        Key(Engine.Input.Key.Enter);
        Assert.True(PlayForMe.IsPlaying(stage.Game.Runtime));
    }
}
