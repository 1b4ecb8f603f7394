namespace Zell;

/// <summary>What a key or pad button asks of a menu this frame.</summary>
[Flags]
public enum MenuCommand
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
    Submit = 16,
    Cancel = 32,
    Next = 64,
    Previous = 128,
    Pause = 256,
}
