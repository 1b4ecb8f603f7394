namespace Zell.Game.Tests.Desktop;

/// <summary>Tests that swap the process's console writers run one at a time, so none reads another's output.</summary>
[CollectionDefinition(Name)]
public sealed class ConsoleCollection
{
    public const string Name = "Console";
}
