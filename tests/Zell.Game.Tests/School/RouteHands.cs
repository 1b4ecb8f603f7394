using System.Numerics;
using Zell.Engine.Input;
using Zell.Game.Tests.Menus;

namespace Zell.Game.Tests.School;

/// <summary>The one device a route is played with.</summary>
public enum RouteDevice
{
    Keys,
    Pad,
    Mouse,
}

/// <summary>
/// A player's hands on one device only: menu buttons reached and pressed, the girl walked, the
/// slate written on and the shrub's branches and ball dragged, all through the input snapshot the
/// desktop's keys, pad and mouse feed. What a hand does is decided from what the screen shows.
/// </summary>
internal sealed class RouteHands(MenuRig rig, RouteDevice device)
{
    /// <summary>Frames a walk may take before the route gives up on it.</summary>
    public const int WalkBudget = 60 * 90;

    private InputFeed Input => rig.Harness.Host.Input;

    /// <summary>Moves the menu focus onto the named button and presses it; the mouse clicks it.</summary>
    public void PressButton(string name)
    {
        switch (device)
        {
            case RouteDevice.Keys:
                rig.FocusWith(Key.Tab, name, 60);
                rig.Key(Key.Enter);
                break;
            case RouteDevice.Pad:
                for (var i = 0; i < 60 && rig.Focused != name; i++) rig.Pad(GamepadButton.RightShoulder);
                Assert.Equal(name, rig.Focused);
                rig.Pad(GamepadButton.A);
                break;
            default:
                rig.Click(name);
                break;
        }
    }

    /// <summary>Walks her the way <paramref name="dir"/> until <paramref name="done"/>: the walk key or pad direction held, or the pointer held ahead of her while she is in view.</summary>
    public void Walk(int dir, Func<bool> done, Func<Vector2?> girl)
    {
        var key = dir > 0 ? Key.Right : Key.Left;
        var button = dir > 0 ? GamepadButton.DPadRight : GamepadButton.DPadLeft;
        if (device == RouteDevice.Keys) Input.PressKey(key);
        if (device == RouteDevice.Pad) Input.PressButton(button);
        for (var frame = 0; frame < WalkBudget && !done(); frame++)
        {
            if (device == RouteDevice.Mouse)
            {
                // Pressed anew every half second a little ahead of her, as a hand follows her across.
                if (frame % 30 == 0 || girl() is not { } at) Input.ReleasePointer();
                else
                {
                    Input.MovePointer(OnScreen(rig.Harness.WorldToScreen(at + new Vector2(2.5f * dir, 1f))));
                    Input.PressPointer();
                }
            }
            rig.Harness.Step();
        }
        Input.ReleaseKey(key);
        Input.ReleaseButton(button);
        Input.ReleasePointer();
        rig.Harness.Step();
        Assert.True(done(), $"walked {(dir > 0 ? "right" : "left")} with the {device} for {WalkBudget} frames without arriving; she stands at {girl()}");
    }

    /// <summary>The point kept inside the window, as a mouse stops at its edge.</summary>
    private Vector2 OnScreen(Vector2 point) =>
        Vector2.Clamp(point, Vector2.Zero, new Vector2(rig.Runtime.Screen.Width - 1, rig.Runtime.Screen.Height - 1));

    /// <summary>Writes the number on the slate and confirms it: number keys and Enter, the pad's chalk ring and A, or taps on the pads.</summary>
    public void Answer(MicroMath slate, int answer)
    {
        foreach (var digit in answer.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(c => c - '0'))
        {
            if (device == RouteDevice.Keys) rig.Key(Key.D0 + digit);
            else if (device == RouteDevice.Pad) RingTo(slate, digit < 5 ? (digit, 1) : (digit - 5, 0));
            else rig.Harness.TapWorld(Pad(slate, confirm: false).ButtonCentre((digit % 5, digit < 5 ? 1 : 0)));
        }
        if (device == RouteDevice.Keys) rig.Key(Key.Enter);
        else if (device == RouteDevice.Pad) RingTo(slate, (Pad(slate, confirm: false).gridDimensions.X, 0));
        else rig.Harness.TapWorld(Pad(slate, confirm: true).ButtonCentre((0, 0)));
    }

    /// <summary>Brings the chalk ring over the button with the pad's directions (the first only shows it) and presses A.</summary>
    private void RingTo(MicroMath slate, (int X, int Y) target)
    {
        var ring = slate.Owner.GetComponent<MathPadFocus>()!;
        if (!ring.focusShown) rig.Pad(GamepadButton.DPadLeft);
        for (var i = 0; i < 12 && ring.focus != target; i++)
        {
            var (x, y) = ring.focus;
            rig.Pad(x < target.X ? GamepadButton.DPadRight : x > target.X ? GamepadButton.DPadLeft : y < target.Y ? GamepadButton.DPadUp : GamepadButton.DPadDown);
        }
        Assert.Equal(target, ring.focus);
        rig.Pad(GamepadButton.A);
    }

    private static MathButtonArea Pad(MicroMath slate, bool confirm) =>
        slate.Owner.Scene.FindComponents<MathButtonArea>().First(p => p.isConfirmSet == confirm);

    /// <summary>
    /// Presses at the world point <paramref name="press"/> gives, moves to the one
    /// <paramref name="release"/> gives for it and lets go there: the mouse drags, the keys and pad
    /// steer the microgame's key pointer onto the (possibly swaying) point, hold Confirm and steer on.
    /// </summary>
    public void Drag(Func<Vector2?> press, Func<Vector2, Vector2> release)
    {
        if (press() is not { } from) return;
        if (device == RouteDevice.Mouse)
        {
            rig.Harness.DragWorld(from, release(from), 20);
            return;
        }
        for (var i = 0; i < 4 && press() is { } aim && !Near(aim); i++) SteerTo(aim);
        if (press() is not { } grab) return;
        var to = release(grab);
        if (device == RouteDevice.Keys) Input.PressKey(Key.Enter);
        else Input.PressButton(GamepadButton.A);
        rig.Harness.Step();
        SteerTo(to);
        Input.ReleaseKey(Key.Enter);
        Input.ReleaseButton(GamepadButton.A);
        rig.Harness.Step(2);
    }

    /// <summary>Closer than this to its aim, in screen pixels, the key pointer is on it.</summary>
    public const float Aim = 8f;

    private Vector2 KeyPointer => rig.Runtime.Gestures.KeyPointer.Position;

    private bool Near(Vector2 world)
    {
        var delta = rig.Harness.WorldToScreen(world) - KeyPointer;
        return MathF.Abs(delta.X) <= Aim && MathF.Abs(delta.Y) <= Aim;
    }

    /// <summary>Holds the arrow keys or the d-pad, one per axis, while the key pointer is off the point.</summary>
    private void SteerTo(Vector2 world)
    {
        for (var frame = 0; frame < 600 && !Near(world); frame++)
        {
            var delta = rig.Harness.WorldToScreen(world) - KeyPointer;
            Steer(Key.Right, GamepadButton.DPadRight, delta.X > Aim);
            Steer(Key.Left, GamepadButton.DPadLeft, delta.X < -Aim);
            Steer(Key.Up, GamepadButton.DPadUp, delta.Y > Aim);
            Steer(Key.Down, GamepadButton.DPadDown, delta.Y < -Aim);
            rig.Harness.Step();
        }
        foreach (var (key, button) in new[] { (Key.Right, GamepadButton.DPadRight), (Key.Left, GamepadButton.DPadLeft), (Key.Up, GamepadButton.DPadUp), (Key.Down, GamepadButton.DPadDown) })
            Steer(key, button, false);
        rig.Harness.Step();
    }

    private void Steer(Key key, GamepadButton button, bool held)
    {
        if (device == RouteDevice.Keys)
        {
            if (held) Input.PressKey(key);
            else Input.ReleaseKey(key);
        }
        else if (held) Input.PressButton(button);
        else Input.ReleaseButton(button);
    }

    /// <summary>Taps a world point.</summary>
    public void Tap(Vector2 world) => rig.Harness.TapWorld(world);
}
