using System.ComponentModel;
using System.Diagnostics;
using Zell.Engine.Core;
using Zell.Engine.Platform;

namespace Zell.Desktop;

/// <summary>Opens the game's own https pages in the default browser; every other address is refused and logged.</summary>
public sealed class DesktopWebPageOpener : IWebPageOpener
{
    private readonly WebAddressPolicy policy;
    private readonly Logger log;

    public DesktopWebPageOpener(WebAddressPolicy policy, Logger log)
    {
        this.policy = policy;
        this.log = log;
    }

    public bool Open(string address)
    {
        if (!policy.Check(address, log)) return false;
        var uri = new Uri(address.Trim()).AbsoluteUri;
        // The address goes to the browser launcher as one argument, never through a shell.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { uri } };
        try
        {
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {uri}: {e.Message}");
            return false;
        }
    }
}
