namespace Zell;

/// <summary>What the player used last in a menu: the pointer, the keyboard or a pad.</summary>
public enum MenuDevice { Pointer, Keyboard, Pad }
