/*
 * Checks the on-screen gesture hints by building them in a small scene and stepping the game frame
 * by frame. Build registers the scene, loads it and returns the harness together with a Pieces
 * object, which Place fills while the scene is being set up. The tests then start or stop a hint
 * and read its position, picture and alpha after a known time. The last two tests cover the
 * control glyph, which takes the hand's place when the latest input came from keys or a pad; the
 * theory runs that check over the Hints table through HintsByDevice and Use.
 */
using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Hud;

/// <summary>The gesture hints on a bare stage: a swipe from (0, 0) to (0, 2), a tap, a push hand gliding to (4, 0), the climb, crawl, sneak and throw flip-books.</summary>
public class TutorialTests
{
    private const string Stage = "TutorialStage";

    /// <summary>
    /// Carries the hints out of the scene callback to the test. The fields are null until Place has
    /// run, so they can be read only after Build has returned.
    /// </summary>
    private sealed class Pieces
    {
        public SwipeTutorial Swipe = null!;
        public TapTutorial Tap = null!;
        public PushTutorial Push = null!;
        public ClimbTutorial Climb = null!;
        public SneakTutorial Sneak = null!;
        public CrawlTutorial Crawl = null!;
        public ThrowRockTutorial Throw = null!;
    }

    /// <summary>
    /// The scene callback captures the Pieces object, so loading the scene is what fills it. One
    /// more step runs after the load so that the tests begin from hints that have had a frame. The
    /// caller owns the harness and disposes of it, which is why each test takes it into a using
    /// variable.
    /// </summary>
    private static (GameHarness Game, Pieces Pieces) Build()
    {
        var pieces = new Pieces();
        var game = new GameHarness();
        game.Runtime.Scenes.Register(Stage, scene => Place(scene, pieces));
        game.Runtime.Scenes.LoadSceneAsync(Stage);
        game.StepUntilSceneLoaded(Stage, 10);
        game.Step();
        return (game, pieces);
    }

    /// <summary>
    /// The art has to be ensured first, because the flip-book callbacks below fetch their sprites
    /// from it by name.
    /// </summary>
    private static void Place(Scene scene, Pieces pieces)
    {
        var art = scene.Runtime.Drawing.Art;
        TutorialArt.Ensure(art);
        var world = scene.CreateObject("World");
        pieces.Swipe = WalkPieceTemplates.Swipe(world, "Swipe", Vector2.Zero, new Vector2(0f, 2f), InputAction.Up);
        pieces.Tap = WalkPieceTemplates.Tap(world, "Tap", new Vector2(3f, 0f), InputAction.Jump);
        pieces.Push = WalkPieceTemplates.Push(world, "Push", new Vector2(-4f, 0f), Vector2.Zero);
        pieces.Climb = WalkPieceTemplates.FlipBook<ClimbTutorial>(world, "Climb", Vector2.Zero, TutorialArt.SwipeDown, t =>
        {
            t.swipeUpSprite = art.Get(TutorialArt.SwipeUp);
            t.swipeDownSprite = art.Get(TutorialArt.SwipeDown);
        });
        pieces.Sneak = WalkPieceTemplates.FlipBook<SneakTutorial>(world, "Sneak", Vector2.Zero, TutorialArt.Lips, t =>
        {
            t.lipsSprite = art.Get(TutorialArt.Lips);
            t.swipeUpSprite = art.Get(TutorialArt.SwipeUp);
            t.swipeDownSprite = art.Get(TutorialArt.SwipeDown);
        });
        pieces.Crawl = WalkPieceTemplates.FlipBook<CrawlTutorial>(world, "Crawl", new Vector2(6f, 0f), TutorialArt.SwipeUp, t =>
        {
            t.swipeUpSprite = art.Get(TutorialArt.SwipeUp);
            t.swipeDownSprite = art.Get(TutorialArt.SwipeDown);
        });
        pieces.Throw = WalkPieceTemplates.FlipBook<ThrowRockTutorial>(world, "Throw", new Vector2(8f, 0f), TutorialArt.ThrowReady, t =>
        {
            t.readySprite = art.Get(TutorialArt.ThrowReady);
            t.swipeSprite = art.Get(TutorialArt.ThrowSwipe);
            t.throwSprite = art.Get(TutorialArt.ThrowRelease);
        });
    }

    /// <summary>
    /// SetPlaying(true) is called on each frame, as a caller holding a hint on would do. If each
    /// call restarted the loop, the hand would stay near y = 0 instead of moving on.
    /// </summary>
    [Fact]
    public void A_swipe_hint_asked_every_frame_keeps_its_loop_and_switched_off_mid_move_fades_where_the_hand_is()
    {
        var (game, p) = Build();
        using var _ = game;
        var hand = p.Swipe.hand!;
        Assert.Equal(0f, hand.GetAlpha());

        for (var i = 0; i < 60; i++)
        {
            p.Swipe.SetPlaying(true);
            game.Step();
        }
        // With 60 steps to the second, the hand waits 0.25 s while fading in and then travels for
        // 0.75 s at one unit a second, so y should be near 0.75. Alpha of 0.5 is the playing
        // hand's level here.
        var y = hand.Owner.GetY();
        Assert.InRange(y, 0.6f, 0.9f);
        Assert.Equal(0.5f, hand.GetAlpha(), 2);

        // After 8 steps the hand must still be at the y noted above, so switching off stops the
        // move instead of letting it finish. By 18 steps the fade has to be complete.
        p.Swipe.SetPlaying(false);
        game.Step(8);
        Assert.Equal(y, hand.Owner.GetY(), 2);
        game.Step(10);
        Assert.Equal(0f, hand.GetAlpha());

        // A restart begins at the start point, not at the height where the hand was switched off.
        p.Swipe.SetPlaying(true);
        game.Step();
        Assert.Equal(0f, hand.Owner.GetY(), 2);
        Assert.Equal(HandTutorial.TutorialState.PLAYING, p.Swipe.state);
    }

    [Fact]
    public void A_swipe_hint_moves_at_constant_speed_then_fades_rests_a_second_and_starts_again_from_the_start()
    {
        var (game, p) = Build();
        using var _ = game;
        p.Swipe.SetPlaying(true);
        var hand = p.Swipe.hand!;

        // A quarter second of fading in and one second of travel at one unit a second put the hand
        // at y = 1, halfway along its path of 2.
        game.StepSeconds(0.25f + 1f);
        Assert.Equal(1f, hand.Owner.GetY(), 1);
        // The clock now stands at 3 s: 0.25 fading in, 2 travelling, 0.25 fading out and 0.5 into
        // the one-second rest. The hand is therefore invisible but still at the end of its path.
        game.StepSeconds(1f + 0.25f + 0.5f);
        Assert.Equal(2f, hand.Owner.GetY(), 2);
        Assert.Equal(0f, hand.GetAlpha());
        // At 3.6 s the rest, which ends at 3.5 s, is over, so the hand is back at the start and
        // about 0.1 s into its next fade.
        game.StepSeconds(0.6f);
        Assert.Equal(0f, hand.Owner.GetY(), 2);
        Assert.True(hand.GetAlpha() > 0f, "fading in again");
    }

    /// <summary>
    /// The press is shown by scale and picture together: the hint shrinks from 1.5 to 1 as if
    /// nearing the screen, and the open hand is swapped for the pressed one by the time it lands.
    /// </summary>
    [Fact]
    public void A_tap_hint_comes_down_onto_the_screen_presses_and_fades()
    {
        var (game, p) = Build();
        using var _ = game;
        var art = game.Runtime.Drawing.Art;
        var hand = p.Tap.hand!;
        Assert.Equal(1.5f, p.Tap.Owner.LocalScale.X);

        p.Tap.SetPlaying(true);
        game.Step();
        Assert.Same(art.Get(TutorialArt.Hand), hand.Sprite);
        // One step in, the scale must still be close to 1.5, which shows that the hint shrinks
        // over time and does not jump to its final size.
        Assert.True(p.Tap.Owner.LocalScale.Y > 1.3f);
        game.StepSeconds(0.3f);
        Assert.Same(art.Get(TutorialArt.HandDown), hand.Sprite);
        Assert.Equal(Vector2.One, p.Tap.Owner.LocalScale);
        Assert.Equal(0.5f, hand.GetAlpha(), 2);
        p.Tap.SetPlaying(false);
        game.StepSeconds(0.3f);
        Assert.Equal(0f, hand.GetAlpha());
    }

    /// <summary>
    /// The hand glides from x = -4 to 0 in about a second, so half a second brings it to -2. Unlike
    /// the swipe, it does not loop.
    /// </summary>
    [Fact]
    public void A_push_hint_that_reached_its_end_stays_there_visible_until_set_passive_or_restarted()
    {
        var (game, p) = Build();
        using var _ = game;
        var hand = p.Push.hand!;
        p.Push.SetRunning();
        game.StepSeconds(0.5f);
        Assert.Equal(-2f, p.Push.Owner.GetX(), 1);

        game.StepSeconds(2f);
        Assert.Equal(0f, p.Push.Owner.GetX(), 3);
        Assert.Equal(1f, hand.GetAlpha());

        // Running again at the end changes nothing, so a caller may repeat the request without
        // sending the hand back.
        p.Push.SetRunning();
        game.Step();
        Assert.Equal(0f, p.Push.Owner.GetX(), 3);
        // Only after SetPassive does SetRunning start over. One step of the glide covers about
        // 0.07 units, which gives the narrow range just right of -4.
        p.Push.SetPassive();
        game.StepSeconds(0.6f);
        Assert.Equal(0f, hand.GetAlpha());
        p.Push.SetRunning();
        game.Step();
        Assert.InRange(p.Push.Owner.GetX(), -4f, -3.9f);
    }

    /// <summary>
    /// The second SetRunning comes in the middle of the run and must not disturb the fade or the
    /// picture cycle.
    /// </summary>
    [Fact]
    public void The_climb_flip_book_starts_once_and_cycles_its_pictures_and_the_sneak_one_fades_only_when_running()
    {
        var (game, p) = Build();
        using var _ = game;
        var art = game.Runtime.Drawing.Art;
        var climb = p.Climb.myRenderer!;

        p.Climb.SetRunning();
        game.StepSeconds(0.3f);
        p.Climb.SetRunning();
        game.StepSeconds(0.3f);
        Assert.Equal(1f, climb.GetAlpha());
        Assert.Same(art.Get(TutorialArt.SwipeDown), climb.Sprite);
        game.StepSeconds(0.5f);
        Assert.Same(art.Get(TutorialArt.SwipeUp), climb.Sprite);
        p.Climb.TransOut();
        game.StepSeconds(0.6f);
        Assert.Equal(0f, climb.GetAlpha());
        Assert.False(p.Climb.running);

        // TransOut on a book that was not started must leave it stopped, and the later
        // StartTransIn must still work. The sneak book also waits before it appears: it is still
        // clear after 0.9 s and fully visible by 1.6 s.
        p.Sneak.TransOut();
        Assert.False(p.Sneak.running);
        p.Sneak.StartTransIn();
        game.StepSeconds(0.9f);
        Assert.Equal(0f, p.Sneak.myRenderer!.GetAlpha());
        game.StepSeconds(0.7f);
        Assert.Equal(1f, p.Sneak.myRenderer!.GetAlpha());
    }

    [Fact]
    public void The_hint_shows_the_hand_after_pointer_use_and_the_rebound_key_or_button_in_its_place_after_keys_or_pad()
    {
        var (game, p) = Build();
        using var _ = game;
        var art = game.Runtime.Drawing.Art;
        var glyph = p.Swipe.Owner.Find("Control Glyph")!.GetComponent<TutorialControlGlyph>()!;
        var picture = glyph.GetComponent<SpriteRenderer>()!;
        var hand = glyph.follow!;
        // The binding is changed before the hint starts, so the glyph can pass only by reading the
        // current bindings and not a default key.
        game.Runtime.Gestures.Actions.Bindings.Bind(new InputBindings.Binding(InputAction.Up, [Key.I], [GamepadButton.Y], []));
        p.Swipe.SetPlaying(true);
        game.StepSeconds(0.5f);
        Assert.Null(picture.Sprite);
        Assert.Equal(0f, picture.GetAlpha());
        Assert.True(hand.Enabled);

        // B is not bound to this move. Pressing it only makes the pad the latest device, and the
        // glyph must then show Y, the button bound to Up.
        game.Host.Input.SetGamepadConnected(true);
        game.Host.Input.PressButton(GamepadButton.B);
        game.Step();
        game.Host.Input.ReleaseButton(GamepadButton.B);
        game.Step();
        Assert.Same(art.Get(TutorialArt.PadGlyph(GamepadButton.Y)), picture.Sprite);
        Assert.False(hand.Enabled);

        // Q plays the same part for the keyboard: the glyph shows I, the bound key, and not the
        // key that was pressed.
        game.Host.Input.PressKey(Key.Q);
        game.Step();
        game.Host.Input.ReleaseKey(Key.Q);
        game.Step();
        Assert.Same(art.Get(TutorialArt.KeyGlyph(Key.I)), picture.Sprite);
        Assert.Equal(0.8f, picture.GetAlpha(), 2);

        // Moving the pointer is enough to bring the hand back, with no click needed.
        game.Host.Input.MovePointer(new Vector2(300f, 300f));
        game.Step();
        Assert.Null(picture.Sprite);
        Assert.True(hand.Enabled);

        // Switched off, the hint has to take the glyph away too, even though a key press has just
        // made the keyboard the latest device.
        p.Swipe.SetPlaying(false);
        game.Host.Input.PressKey(Key.Q);
        game.StepSeconds(0.6f);
        Assert.Equal(0f, picture.GetAlpha());
    }

    /// <summary>Each hint, the action its glyph names, and how it is started.</summary>
    private static readonly Dictionary<string, (InputAction Action, Func<Pieces, Component> Tutorial, Action<Pieces> Start)> Hints = new()
    {
        ["swipe"] = (InputAction.Up, p => p.Swipe, p => p.Swipe.SetPlaying(true)),
        ["tap"] = (InputAction.Jump, p => p.Tap, p => p.Tap.SetPlaying(true)),
        ["push"] = (InputAction.Interact, p => p.Push, p => p.Push.SetRunning()),
        ["climb"] = (InputAction.Up, p => p.Climb, p => p.Climb.SetRunning()),
        ["crawl"] = (InputAction.Sneak, p => p.Crawl, p => p.Crawl.StartTransIn()),
        ["sneak"] = (InputAction.Sneak, p => p.Sneak, p => p.Sneak.StartTransIn()),
        ["throw"] = (InputAction.Throw, p => p.Throw, p => p.Throw.StartTransIn()),
    };

    /// <summary>
    /// Pairs the seven hints with three devices, giving 21 cases. Only the hint's name is passed
    /// on, and the test looks up its delegates in Hints.
    /// </summary>
    public static TheoryData<string, InputDevice> HintsByDevice()
    {
        var data = new TheoryData<string, InputDevice>();
        foreach (var hint in Hints.Keys)
            foreach (var device in new[] { InputDevice.Pointer, InputDevice.Keyboard, InputDevice.Pad })
                data.Add(hint, device);
        return data;
    }

    [Theory]
    [MemberData(nameof(HintsByDevice))]
    public void Every_hint_shows_its_picture_after_pointer_use_and_the_rebound_key_or_button_of_its_move_after_keys_or_pad(string hint, InputDevice device)
    {
        var (game, p) = Build();
        using var _ = game;
        var art = game.Runtime.Drawing.Art;
        var (action, tutorial, start) = Hints[hint];
        var bindings = game.Runtime.Gestures.Actions.Bindings;
        // Both rebinds must succeed before the pictures mean anything; on failure the message
        // names the conflict.
        Assert.True(Rebinding.TryBindKey(bindings, action, Key.K, out var keyConflict), $"{keyConflict}");
        Assert.True(Rebinding.TryBindButton(bindings, action, GamepadButton.RightStick, out var buttonConflict), $"{buttonConflict}");
        // A glyph belongs to a hint when it follows a renderer on the hint's object or is a child
        // of that object. Single throws if no glyph or more than one matches, so a hint without
        // its own glyph fails here.
        var glyph = tutorial(p).Owner.Scene.FindComponents<TutorialControlGlyph>(includeInactive: true).Single(g => g.follow!.Owner == tutorial(p).Owner || g.Owner.Parent == tutorial(p).Owner);
        var picture = glyph.GetComponent<SpriteRenderer>()!;
        Assert.Equal(action, glyph.action);

        start(p);
        Use(game, device);
        // Long enough for the slowest start: the sneak book is still clear at 0.9 s, and the alpha
        // check below needs its fade to have begun.
        game.StepSeconds(1.2f);

        // Null stands for the pointer case, where the glyph has no picture and the followed
        // renderer stays enabled. For the other devices the two swap over.
        var expected = device switch
        {
            InputDevice.Keyboard => art.Get(TutorialArt.KeyGlyph(Key.K)),
            InputDevice.Pad => art.Get(TutorialArt.PadGlyph(GamepadButton.RightStick)),
            _ => null,
        };
        Assert.Same(expected, picture.Sprite);
        Assert.Equal(expected is null, glyph.follow!.Enabled);
        if (expected is null) Assert.Equal(0f, picture.GetAlpha());
        else Assert.True(picture.GetAlpha() > 0f);
    }

    /// <summary>
    /// Makes the given device the latest one used. Q and Back differ from the K and RightStick
    /// bound by the test, so the glyph cannot pass by echoing the input. The pad has to be
    /// connected before its button is pressed.
    /// </summary>
    private static void Use(GameHarness game, InputDevice device)
    {
        switch (device)
        {
            case InputDevice.Keyboard:
                game.Host.Input.PressKey(Key.Q);
                game.Step();
                game.Host.Input.ReleaseKey(Key.Q);
                break;
            case InputDevice.Pad:
                game.Host.Input.SetGamepadConnected(true);
                game.Host.Input.PressButton(GamepadButton.Back);
                game.Step();
                game.Host.Input.ReleaseButton(GamepadButton.Back);
                break;
            default:
                game.Host.Input.MovePointer(new Vector2(300f, 300f));
                break;
        }
        game.Step();
    }
}
