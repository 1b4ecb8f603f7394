using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Input;

namespace Zell.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window or audio device: fixed 1/60 s frames, as fast as the machine
/// allows. Input comes from <see cref="Input"/>, which tests and the built-in player drive.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(Runtime runtime)
    {
        Runtime = runtime;
        runtime.DrawingEnabled = false;
    }

    public Runtime Runtime { get; }

    public InputFeed Input { get; } = new();

    public long Frame => Runtime.Time.FrameCount;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
            Runtime.RunFrame(FrameSeconds, Input.NextFrame());
    }

    /// <summary>Steps until the condition holds (checked before each frame); false when the budget ran out first.</summary>
    public bool StepUntil(Func<bool> condition, int frameBudget)
    {
        for (var i = 0; i < frameBudget; i++)
        {
            if (condition()) return true;
            if (Runtime.QuitRequested) return false;
            Step();
        }
        return condition();
    }

    public void MovePointer(Vector2 screenPosition) => Input.MovePointer(screenPosition);
}
