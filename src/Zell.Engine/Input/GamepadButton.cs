namespace Zell.Engine.Input;

/// <summary>Buttons of a standard game controller (face buttons by position: A bottom, B right, X left, Y top).</summary>
public enum GamepadButton
{
    A, B, X, Y,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Back, Start, Guide,
    LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}
