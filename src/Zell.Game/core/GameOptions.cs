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

    /// <summary>The studio's web page offered from the credits, a setting of the build; empty offers none.</summary>
    public string StudioWebPage { get; init; } = "";

    /// <summary>Makes the game-platform service; null uses the desktop's local-profile service.</summary>
    public Func<Runtime, IOrvanaService>? PlatformService { get; init; }
}
