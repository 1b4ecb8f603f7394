using Zell.Engine.Core;

namespace Zell.Engine.Scripting;

/// <summary>
/// What a script yields to wait. Yielding null waits one frame; yielding an enumerator runs it as
/// a nested script; yielding a <see cref="Script"/> or any <see cref="ICompletable"/> waits for it.
/// </summary>
public abstract class WaitInstruction
{
    /// <summary>Called once when the script yields this wait.</summary>
    internal virtual void Begin(Clock clock) { }

    /// <summary>True when the script may resume in this frame's script step.</summary>
    internal abstract bool IsOver(Clock clock);
}

public static class Wait
{
    /// <summary>Waits the given scaled seconds; the first frame at or past the end resumes. NaN and negative waits are over at once.</summary>
    public static WaitInstruction Seconds(float seconds) => new SecondsWait(Length(seconds), scaled: true);

    /// <summary>Waits the given unscaled seconds; runs on while the time scale is 0. NaN and negative waits are over at once.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new SecondsWait(Length(seconds), scaled: false);

    public static WaitInstruction Frames(int frames) => new FramesWait(frames);

    public static WaitInstruction Until(Func<bool> condition) => new ConditionWait(condition, resumeWhen: true);

    public static WaitInstruction While(Func<bool> condition) => new ConditionWait(condition, resumeWhen: false);

    /// <summary>Resumes at the end of the current frame, after drawing.</summary>
    public static WaitInstruction EndOfFrame { get; } = new EndOfFrameWait();

    public static WaitInstruction For(ICompletable completable) => new CompletableWait(completable);

    // A NaN end would never be reached; NaN and negative lengths wait nothing.
    private static float Length(float seconds) => seconds > 0f ? seconds : 0f;

    private sealed class SecondsWait(float seconds, bool scaled) : WaitInstruction
    {
        private double end;

        internal override void Begin(Clock clock) => end = (scaled ? clock.Time : clock.UnscaledTime) + seconds;

        internal override bool IsOver(Clock clock) => (scaled ? clock.Time : clock.UnscaledTime) + 1e-6 >= end;
    }

    private sealed class FramesWait(int frames) : WaitInstruction
    {
        private long end;

        internal override void Begin(Clock clock) => end = clock.FrameCount + Math.Max(1, frames);

        internal override bool IsOver(Clock clock) => clock.FrameCount >= end;
    }

    private sealed class ConditionWait(Func<bool> condition, bool resumeWhen) : WaitInstruction
    {
        internal override bool IsOver(Clock clock) => condition() == resumeWhen;
    }

    private sealed class CompletableWait(ICompletable completable) : WaitInstruction
    {
        internal override bool IsOver(Clock clock) => completable.IsComplete;
    }

    internal sealed class EndOfFrameWait : WaitInstruction
    {
        internal override bool IsOver(Clock clock) => false;
    }
}
