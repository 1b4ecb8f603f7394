namespace Zell.Engine.Input;

/// <summary>The kinds of device a player plays with, for showing the controls of the one in use.</summary>
public enum InputDevice
{
    /// <summary>A mouse or a finger.</summary>
    Pointer,

    Keyboard,

    /// <summary>A game controller.</summary>
    Pad,
}
