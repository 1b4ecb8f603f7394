using Zell.Engine.Core;

namespace Zell;

/// <summary>How a run of the game starts; filled from the command line or by tests.</summary>
public sealed record GameOptions
{
    /// <summary>The persistent data folder.</summary>
    public required string DataDirectory { get; init; }

    public ulong Seed { get; init; }

    /// <summary>The scene to open after the global scene; null opens the game's first scene.</summary>
    public string? StartScene { get; init; }

    public bool Headless { get; init; }

    /// <summary>Makes the game-platform service; null uses the desktop's local-profile service.</summary>
    public Func<Runtime, IOrvanaService>? PlatformService { get; init; }

    /// <summary>Makes the analytics client; null uses the desktop client.</summary>
    public Func<Runtime, IAnalyticsService>? AnalyticsService { get; init; }

    /// <summary>Where the desktop client posts its events; null keeps them on this computer.</summary>
    public string? AnalyticsCollector { get; init; }
}
