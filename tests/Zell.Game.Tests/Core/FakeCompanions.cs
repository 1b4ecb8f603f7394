using Zell.Engine.Objects;

namespace Zell.Game.Tests.Core;

/// <summary>Records what the game-state object asks of its analytics manager.</summary>
internal sealed class FakeAnalytics : Component, IGlobalAnalytics
{
    public bool DISABLE_ANALYTICS_SERVICE { get; init; }

    public int Starts { get; private set; }

    public List<(string Name, int Failures)> Failures { get; } = new();

    public List<string> Users { get; } = new();

    public void StartAnalyticsService() => Starts++;

    public void SetUser(string id) => Users.Add(id);

    public void MinigameFailed(string sceneName, int recentFailures) => Failures.Add((sceneName, recentFailures));
}
