using Zell.Engine.Objects;

namespace Zell;

/// <summary>Carries the game-platform service's client: the service registered with the running game.</summary>
public sealed class OrvanaSDKProvider : Component
{
    /// <summary>The service, or null when the game runs without one.</summary>
    public IOrvanaService? Service { get; private set; }

    protected override void Awake() => Service = Runtime.Services.Get<IOrvanaService>();
}
