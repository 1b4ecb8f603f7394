namespace Zell;

/// <summary>How a run of the built-in player ended: played to its end, or stopped by a stall or an error; with a line saying which.</summary>
public sealed record AutoplayOutcome(bool Succeeded, string Message)
{
    public static AutoplayOutcome Done(string message) => new(true, message);

    public static AutoplayOutcome Failed(string message) => new(false, message);
}
