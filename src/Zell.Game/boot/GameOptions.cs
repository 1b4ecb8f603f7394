using Zell.Engine.Audio;
using Zell.Engine.Core;
using Zell.Engine.Platform;

namespace Zell;

/// <summary>
/// How a run of the game starts; filled from the command line or by tests. The host services
/// come in here too, so the game never reads the machine itself: every one left out is an
/// in-memory stand-in that behaves the same on every machine.
/// </summary>
public sealed record GameOptions
{
    /// <summary>The persistent data folder.</summary>
    public required string DataDirectory { get; init; }

    public ulong Seed { get; init; }

    /// <summary>The scene to open after the global scene; null opens the game's first scene.</summary>
    public string? StartScene { get; init; }

    public bool Headless { get; init; }

    /// <summary>Start at this step of the day's scene order, as its chapter button does (a new playthrough); null starts normally.</summary>
    public int? StartStep { get; init; }

    /// <summary>The studio's web page offered from the credits, a setting of the build; empty offers none.</summary>
    public string StudioWebPage { get; init; } = "";

    /// <summary>Makes the game-platform service; null uses the local-profile service fed by these options.</summary>
    public Func<Runtime, IOrvanaService>? PlatformService { get; init; }

    /// <summary>Makes the analytics client; null uses the desktop client.</summary>
    public Func<Runtime, IAnalyticsService>? AnalyticsService { get; init; }

    /// <summary>Where the desktop client posts its events; null keeps them on this computer.</summary>
    public string? AnalyticsCollector { get; init; }

    // ---- host services ----

    /// <summary>The system's user, the name of the first local profile.</summary>
    public string UserName { get; init; } = "Player";

    /// <summary>The system's language tag, such as "de-DE".</summary>
    public string SystemLanguage { get; init; } = "en-US";

    /// <summary>The system's locale as the platform service reports it.</summary>
    public OrvanaLocale SystemLocale { get; init; } = new("en", "US", "");

    /// <summary>Where the mix goes; null keeps it in the runtime (nothing is heard).</summary>
    public Func<Runtime, IAudioSink?>? AudioSink { get; init; }

    /// <summary>Makes the haptics; null records the calls only.</summary>
    public Func<Runtime, IHaptics>? Haptics { get; init; }

    /// <summary>Makes the web page opener; null opens nothing (every address is refused and logged).</summary>
    public Func<Runtime, IWebPageOpener>? WebPageOpener { get; init; }
}
