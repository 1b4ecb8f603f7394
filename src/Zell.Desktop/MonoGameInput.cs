using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zell.Engine.Input;
using EngineKey = Zell.Engine.Input.Key;

namespace Zell.Desktop;

/// <summary>
/// Reads the mouse, keyboard and first game controller once per frame into the engine's input
/// feed. Button and key changes that came and went between two frames arrive as events and are
/// fed in order before the polled state, so a click or key tap shorter than a frame still counts.
/// </summary>
public sealed class MonoGameInput : IDisposable
{
    private static readonly (Keys Device, EngineKey Key)[] KeyMap = BuildKeyMap();

    private static readonly (Buttons Device, GamepadButton Button)[] ButtonMap =
    {
        (Buttons.A, GamepadButton.A), (Buttons.B, GamepadButton.B), (Buttons.X, GamepadButton.X), (Buttons.Y, GamepadButton.Y),
        (Buttons.LeftShoulder, GamepadButton.LeftShoulder), (Buttons.RightShoulder, GamepadButton.RightShoulder),
        (Buttons.LeftTrigger, GamepadButton.LeftTrigger), (Buttons.RightTrigger, GamepadButton.RightTrigger),
        (Buttons.Back, GamepadButton.Back), (Buttons.Start, GamepadButton.Start), (Buttons.BigButton, GamepadButton.Guide),
        (Buttons.LeftStick, GamepadButton.LeftStick), (Buttons.RightStick, GamepadButton.RightStick),
        (Buttons.DPadUp, GamepadButton.DPadUp), (Buttons.DPadDown, GamepadButton.DPadDown),
        (Buttons.DPadLeft, GamepadButton.DPadLeft), (Buttons.DPadRight, GamepadButton.DPadRight),
    };

    private readonly InputFeed feed = new();
    private readonly SdlMouseButtons mouseButtons = SdlMouseButtons.Start();
    private readonly Queue<(Keys Key, bool Pressed)> keyEvents = new();

    public void OnTextInput(char c)
    {
        if (!char.IsControl(c)) feed.TypeText(c.ToString());
    }

    /// <summary>Forgets the events that came while the window was in the background, so they never act later.</summary>
    public void Discard()
    {
        while (mouseButtons.TryTake(out _, out _)) { }
        keyEvents.Clear();
    }

    /// <summary>A key went down or up between frames (the window's key events).</summary>
    public void OnKey(Keys key, bool pressed) => keyEvents.Enqueue((key, pressed));

    public InputSnapshot Read(KeyboardState keyboard, MouseState mouse, int screenHeight)
    {
        // Window pixels have y down from the top; the engine's screen has y up from the bottom.
        while (mouseButtons.TryTake(out var pressed, out var at))
        {
            feed.MovePointer(new System.Numerics.Vector2(at.X, screenHeight - 1 - at.Y));
            if (pressed) feed.PressPointer();
            else feed.ReleasePointer();
        }
        while (keyEvents.TryDequeue(out var change))
        {
            if (KeyOf(change.Key) is not { } key) continue;
            if (change.Pressed) feed.PressKey(key);
            else feed.ReleaseKey(key);
        }
        feed.MovePointer(new System.Numerics.Vector2(mouse.X, screenHeight - 1 - mouse.Y));
        if (mouse.LeftButton == ButtonState.Pressed) feed.PressPointer();
        else feed.ReleasePointer();
        foreach (var (device, key) in KeyMap)
        {
            if (keyboard.IsKeyDown(device)) feed.PressKey(key);
            else feed.ReleaseKey(key);
        }
        ReadGamepad(GamePad.GetState(PlayerIndex.One));
        return feed.NextFrame();
    }

    private void ReadGamepad(GamePadState pad)
    {
        feed.SetGamepadConnected(pad.IsConnected);
        if (!pad.IsConnected) return;
        foreach (var (device, button) in ButtonMap)
        {
            if (pad.IsButtonDown(device)) feed.PressButton(button);
            else feed.ReleaseButton(button);
        }
        // MonoGame's sticks already have y up, like the engine.
        var left = pad.ThumbSticks.Left;
        var right = pad.ThumbSticks.Right;
        feed.SetSticks(new System.Numerics.Vector2(left.X, left.Y), new System.Numerics.Vector2(right.X, right.Y));
        feed.SetTriggers(pad.Triggers.Left, pad.Triggers.Right);
    }

    private static EngineKey? KeyOf(Keys device)
    {
        foreach (var (d, key) in KeyMap)
            if (d == device) return key;
        return null;
    }

    public void Dispose() => mouseButtons.Dispose();

    private static (Keys, EngineKey)[] BuildKeyMap()
    {
        var map = new List<(Keys, EngineKey)>();
        foreach (var key in Enum.GetValues<EngineKey>())
        {
            if (key == EngineKey.None) continue;
            if (key == EngineKey.Backspace) map.Add((Keys.Back, key));
            else if (Enum.TryParse<Keys>(key.ToString(), out var device)) map.Add((device, key));
        }
        return map.ToArray();
    }
}
