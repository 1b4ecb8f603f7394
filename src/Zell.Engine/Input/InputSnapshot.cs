namespace Zell.Engine.Input;

/// <summary>Everything the player did in one frame. Game code reads only this.</summary>
public sealed class InputSnapshot
{
    public static readonly InputSnapshot Empty = new(default, Array.Empty<Touch>(), new HashSet<Key>(), new HashSet<Key>(), new HashSet<Key>(), "");

    public InputSnapshot(PointerState pointer, IReadOnlyList<Touch> touches,
        IReadOnlySet<Key> keysHeld, IReadOnlySet<Key> keysDown, IReadOnlySet<Key> keysUp, string typedText,
        GamepadState? gamepad = null)
    {
        Gamepad = gamepad ?? GamepadState.Disconnected;
        Pointer = pointer;
        Touches = touches;
        KeysHeld = keysHeld;
        KeysDown = keysDown;
        KeysUp = keysUp;
        TypedText = typedText;
    }

    public PointerState Pointer { get; }

    public IReadOnlyList<Touch> Touches { get; }

    public IReadOnlySet<Key> KeysHeld { get; }

    public IReadOnlySet<Key> KeysDown { get; }

    public IReadOnlySet<Key> KeysUp { get; }

    /// <summary>The first game controller; <see cref="GamepadState.Connected"/> is false when there is none.</summary>
    public GamepadState Gamepad { get; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; }

    public bool IsKeyHeld(Key key) => KeysHeld.Contains(key);

    public bool IsKeyDown(Key key) => KeysDown.Contains(key);

    public bool IsKeyUp(Key key) => KeysUp.Contains(key);
}
