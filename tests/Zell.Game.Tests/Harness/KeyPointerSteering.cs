using System.Numerics;
using Zell.Engine.Input;

namespace Zell.Game.Tests.Harness;

/// <summary>Plays a microgame's pointer with one device alone: the arrow keys and Space, or the left stick and the A button.</summary>
internal static class KeyPointerSteering
{
    /// <summary>Moves the key pointer onto a world point: the arrow keys, or the left stick leaning less as it nears.</summary>
    public static void Steer(GameHarness game, bool pad, Vector2 world)
    {
        var input = game.Host.Input;
        var pointer = game.Runtime.Gestures.KeyPointer;
        for (var frame = 0; frame < 600; frame++)
        {
            var delta = game.WorldToScreen(world) - pointer.Position;
            var there = MathF.Abs(delta.X) <= 8f && MathF.Abs(delta.Y) <= 8f;
            if (pad) input.SetSticks(there ? Vector2.Zero : Vector2.Normalize(delta) * Math.Clamp(delta.Length() / 150f, 0.3f, 1f), Vector2.Zero);
            else
                foreach (var (key, on) in new[] { (Key.Right, delta.X > 8f), (Key.Left, delta.X < -8f), (Key.Up, delta.Y > 8f), (Key.Down, delta.Y < -8f) })
                    if (on) input.PressKey(key);
                    else input.ReleaseKey(key);
            game.Step();
            if (there) break;
        }
    }

    /// <summary>Presses or lets go of the grab: Space, or the pad's A.</summary>
    public static void Grab(GameHarness game, bool pad, bool down)
    {
        var input = game.Host.Input;
        if (pad && down) input.PressButton(GamepadButton.A);
        else if (pad) input.ReleaseButton(GamepadButton.A);
        else if (down) input.PressKey(Key.Space);
        else input.ReleaseKey(Key.Space);
        game.Step();
    }
}
