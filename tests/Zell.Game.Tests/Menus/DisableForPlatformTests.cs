/*
 * Steps one frame and checks that DisableForPlatform leaves an object active, deactivates it or
 * destroys it, depending on two flags.
 */
using Zell.Engine.Core;
using Zell.Engine.Hosting;

namespace Zell.Game.Tests.Menus;

public class DisableForPlatformTests
{
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void Per_build_objects_stay_go_inactive_or_go(bool isActive, bool destroy, bool activeAfter, bool destroyedAfter)
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime);
        var obj = runtime.CreateObject("Button");
        // The flags are set in the callback, so they are in place before the first frame acts on
        // them.
        obj.AddComponent<DisableForPlatform>(d =>
        {
            d.isActive = isActive;
            d.destroyOnDeactivate = destroy;
        });
        host.Step();
        Assert.Equal(activeAfter, obj.ActiveSelf);
        Assert.Equal(destroyedAfter, obj.IsDestroyed);
    }
}
