using Zell.Engine.Core;

namespace Zell.Engine.Input;

/// <summary>
/// Stands between the device and the frame: given what the device did this frame, it gives the
/// input the frame runs with. A built-in player plays through it, so the game reads its presses
/// exactly as it reads a person's.
/// </summary>
public interface IInputSource
{
    InputSnapshot NextInput(Runtime runtime, InputSnapshot device);
}
