/*
 * Drives the pointer with simulated keys, pad or mouse and checks that a whole drag works with one
 * device alone. Each test builds its own Rig, which registers and loads a one-piece scene and
 * steps the game until it is in play. The steering helpers close a loop: they compare the pointer
 * with its target in screen space, set the input, step a frame and repeat. Input set on the feed
 * is only acted on by a later step, so a step follows each change before anything is asserted.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.UI;
using Zell.Game.Tests.Areas;

namespace Zell.Game.Tests.Microgames;

/// <summary>A drag microgame played with the keys alone or the pad alone through the key pointer, in each grab mode.</summary>
public class KeyPointerPlayTests
{
    private const string Scene = "DragFixture";
    private static readonly Vector2 Start = new(-3f, -1f);
    private static readonly Vector2 Spot = new(3f, 1.5f);

    private sealed class Rig : IDisposable
    {
        public readonly AreaRig Area = new();

        public Rig()
        {
            // The scene has to be registered before it is loaded by name below. Start and Spot are
            // 6.5 units apart (6 across, 2.5 up) against a Reach of 0.6, so the piece cannot count
            // as placed without being carried.
            Area.Runtime.Scenes.Register(Scene, scene =>
            {
                var level = MicrogameTemplate.Build<DragFixtureMicro>(scene, AreaSlots.Game, Color.FromHex("#88aa66"));
                level.piece = scene.CreateObject("Piece");
                level.piece.Position = Start;
                level.spot = Spot;
            });
            Area.Runtime.Scenes.LoadSceneAsync(Scene);
            Level = Area.WaitForPlay<DragFixtureMicro>(Scene, null);
            // Waits for the scene's own state as well as the level's, so that tests begin with the
            // fade-in over.
            Area.Harness.StepUntil(() => Area.Find<GenericScene>(Scene) is { state: GenericScene.SceneState.ACTIVE }, 240, "the fade-in");
        }

        public DragFixtureMicro Level { get; }

        public InputFeed Input => Area.Harness.Host.Input;

        public KeyPointer Pointer => Area.Runtime.Gestures.KeyPointer;

        public Vector2 Screen(Vector2 world) => Area.Harness.WorldToScreen(world);

        public Image Hand => Area.Find<KeyPointerCursor>(Scene)!.hand!;

        public void Dispose() => Area.Dispose();
    }

    /// <summary>Steers with the arrow keys, a key per axis held while the pointer is off target.</summary>
    private static void SteerWithKeys(Rig rig, Vector2 world)
    {
        // The cap ends the loop if the pointer never arrives; the caller's assertions then fail
        // instead of the test hanging.
        for (var frame = 0; frame < 600; frame++)
        {
            var delta = rig.Screen(world) - rig.Pointer.Position;
            // An axis within 8 pixels of the target holds no key, which stops the pointer
            // jittering around it. A delta of (20, -3) holds Right alone.
            Hold(rig, Key.Right, delta.X > 8f);
            Hold(rig, Key.Left, delta.X < -8f);
            Hold(rig, Key.Up, delta.Y > 8f);
            Hold(rig, Key.Down, delta.Y < -8f);
            // Checked after the four Hold calls, so on arrival all the arrows have just been
            // released. Leaving the loop before them would keep the last key down.
            if (MathF.Abs(delta.X) <= 8f && MathF.Abs(delta.Y) <= 8f) break;
            rig.Area.Step();
        }
        rig.Area.Step();
    }

    private static void Hold(Rig rig, Key key, bool down)
    {
        if (down) rig.Input.PressKey(key);
        else rig.Input.ReleaseKey(key);
    }

    /// <summary>Steers with the left stick, leaning less as the pointer nears its target.</summary>
    private static void SteerWithStick(Rig rig, Vector2 world)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            var delta = rig.Screen(world) - rig.Pointer.Position;
            if (delta.Length() <= 6f) break;
            // The lean is full from 150 pixels out, 0.5 at 75, and never under 0.3, so the pointer
            // keeps moving close in. The break above keeps a zero delta away from Normalize, which
            // would give NaN.
            rig.Input.SetSticks(Vector2.Normalize(delta) * Math.Clamp(delta.Length() / 150f, 0.3f, 1f), Vector2.Zero);
            rig.Area.Step();
        }
        // Centres the stick, which would otherwise keep its last lean and carry the pointer on.
        rig.Input.SetSticks(Vector2.Zero, Vector2.Zero);
        rig.Area.Step();
    }

    public static TheoryData<string, bool> Cases => new()
    {
        { "keys", false }, { "keys", true }, { "pad", false }, { "pad", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_piece_is_dragged_onto_its_spot_with_one_device_alone_held_or_toggled(string device, bool toggle)
    {
        using var rig = new Rig();
        // Written before any input so that the whole drag runs in one mode.
        if (rig.Area.Globals.currPlayerData is { } record) GameSettings.GrabPress.Write(record, toggle ? GameSettings.TOGGLE : GameSettings.HOLD);
        var pad = device == "pad";
        if (pad) rig.Input.SetGamepadConnected(true);
        Action<Vector2> steer = pad ? w => SteerWithStick(rig, w) : w => SteerWithKeys(rig, w);
        void Grab(bool down)
        {
            if (pad && down) rig.Input.PressButton(GamepadButton.A);
            else if (pad) rig.Input.ReleaseButton(GamepadButton.A);
            else if (down) rig.Input.PressKey(Key.Space);
            else rig.Input.ReleaseKey(Key.Space);
            // Gives each press and each release a frame of its own, so the two are not merged into
            // one.
            rig.Area.Step();
        }

        Assert.Equal(0f, rig.Hand.Alpha);
        steer(Start);
        Assert.Equal(pad ? InputDevice.Pad : InputDevice.Keyboard, rig.Area.Runtime.Gestures.LastDevice);
        Assert.True(rig.Pointer.Active);
        Assert.Equal(1f, rig.Hand.Alpha);
        Grab(true);
        // In toggle mode the button comes straight back up, and the assertions below show that the
        // piece is still held without it.
        if (toggle) Grab(false);
        Assert.True(rig.Level.grabbed);
        Assert.True(rig.Pointer.Held);
        steer(Spot);
        Assert.True(rig.Level.grabbed, "still carried after the move");
        Assert.True(Vector2.Distance(rig.Level.piece!.Position, Spot) < DragFixtureMicro.Reach);
        // A toggled grab ends with a second press; a held one ends with the release alone.
        if (toggle) Grab(true);
        Grab(false);
        rig.Area.Step();

        Assert.False(rig.Level.grabbed);
        Assert.True(rig.Level.placed);
        Assert.False(rig.Pointer.Held);
        rig.Area.Harness.AssertNoErrors();
    }

    [Fact]
    public void The_mouse_takes_over_where_it_is_and_hides_the_hand_and_the_pause_panel_turns_the_pointer_off()
    {
        using var rig = new Rig();
        SteerWithKeys(rig, Start);
        Assert.Equal(1f, rig.Hand.Alpha);

        // The keys left the pointer at Start, so aiming the mouse at Spot shows that the position
        // is taken from the mouse and not carried over.
        var mouse = rig.Screen(Spot);
        rig.Input.MovePointer(mouse);
        rig.Area.Step(2);
        Assert.False(rig.Pointer.Active);
        Assert.Equal(0f, rig.Hand.Alpha);
        Assert.Equal(mouse, rig.Area.Runtime.Gestures.Position);

        rig.Input.PressKey(Key.Escape);
        rig.Area.Step();
        rig.Input.ReleaseKey(Key.Escape);
        rig.Area.Harness.StepSeconds(0.5f);
        Assert.True(Assert.IsType<HUD>(rig.Level.hud).SettingsOpen());
        Assert.False(rig.Pointer.Enabled);
    }

    [Fact]
    public void The_math_slate_keeps_its_own_key_and_pad_controls()
    {
        using var rig = new MathRig();
        rig.EnterSlate();
        rig.PressKey(Key.Right);
        rig.Harness.Step(2);
        // The slate is worked by its own focus ring, so here an arrow key must neither enable the
        // key pointer nor find a hand cursor in the scene.
        Assert.False(rig.Runtime.Gestures.KeyPointer.Enabled);
        Assert.Null(rig.Area.Find<KeyPointerCursor>(MathMicroSceneBuilder.SceneName));
    }
}
