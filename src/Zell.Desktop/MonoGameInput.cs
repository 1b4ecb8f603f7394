using Microsoft.Xna.Framework.Input;
using Zell.Engine.Input;
using EngineKey = Zell.Engine.Input.Key;

namespace Zell.Desktop;

/// <summary>Reads the mouse and keyboard once per frame into the engine's input feed.</summary>
public sealed class MonoGameInput
{
    private static readonly (Keys Device, EngineKey Key)[] KeyMap = BuildKeyMap();

    private readonly InputFeed feed = new();

    public void OnTextInput(char c)
    {
        if (!char.IsControl(c)) feed.TypeText(c.ToString());
    }

    public InputSnapshot Read(KeyboardState keyboard, MouseState mouse, int screenHeight)
    {
        // Window pixels have y down from the top; the engine's screen has y up from the bottom.
        feed.MovePointer(new System.Numerics.Vector2(mouse.X, screenHeight - 1 - mouse.Y));
        if (mouse.LeftButton == ButtonState.Pressed) feed.PressPointer();
        else feed.ReleasePointer();
        foreach (var (device, key) in KeyMap)
        {
            if (keyboard.IsKeyDown(device)) feed.PressKey(key);
            else feed.ReleaseKey(key);
        }
        return feed.NextFrame();
    }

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
