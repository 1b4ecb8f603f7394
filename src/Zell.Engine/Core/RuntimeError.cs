namespace Zell.Engine.Core;

/// <summary>An exception caught in a hook, script or system, with where and when it happened.</summary>
public sealed record RuntimeError(string Source, string Hook, Exception Exception, long Frame)
{
    public override string ToString() => $"frame {Frame}: {Hook} of {Source}: {Exception.GetType().Name}: {Exception.Message}";
}
