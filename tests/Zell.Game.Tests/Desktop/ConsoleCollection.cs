namespace Zell.Game.Tests.Desktop;

/// <summary>Tests that swap or write the process's console streams run one at a time, so one never reads another's lines.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "Console streams";
}
