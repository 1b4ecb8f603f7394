/*
 * Boots one game with the default platform service and one with a recording double, and checks
 * which service each ends up with.
 */
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Services;

public class PlatformServiceBootTests
{
    [Fact]
    public void The_game_boots_with_the_desktop_service_unless_given_another()
    {
        using var desktop = new GameHarness();
        RecordingOrvanaService? made = null;
        using var recorded = new GameHarness(platformService: RecordingOrvanaService.Factory(service => made = service));
        desktop.Step();
        recorded.Step();

        Assert.IsType<DesktopOrvanaService>(desktop.Runtime.Services.Get<IOrvanaService>());
        Assert.NotNull(desktop.Runtime.GetSystem<DesktopOrvanaService>());
        Assert.Same(made, recorded.Runtime.Services.Get<IOrvanaService>());
        // After one frame, registering the receiver is the sole call made; no sign-in check
        // happens unasked.
        Assert.Equal(new[] { "RegisterReceiver" }, made!.Calls);
        desktop.AssertNoErrors();
        recorded.AssertNoErrors();
    }
}
