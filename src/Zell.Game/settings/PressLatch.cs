namespace Zell;

/// <summary>
/// A control the player holds, or, in toggle mode, presses once to start and once more to stop:
/// reads the press and the hold as the held mode would see them.
/// </summary>
public sealed class PressLatch
{
    private bool latched;

    public bool Pressed { get; private set; }

    public bool Held { get; private set; }

    public void Update(bool toggle, bool pressed, bool held)
    {
        if (!toggle)
        {
            latched = false;
            Pressed = pressed;
            Held = held;
            return;
        }
        Pressed = pressed && !latched;
        if (pressed) latched = !latched;
        Held = latched;
    }

    /// <summary>Lets go, as when the action ended by itself.</summary>
    public void Release() => latched = false;
}
