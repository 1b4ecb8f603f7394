namespace Zell.Engine.Scripting;

/// <summary>Anything a script can wait on: it reports when it has completed.</summary>
public interface ICompletable
{
    bool IsComplete { get; }
}
