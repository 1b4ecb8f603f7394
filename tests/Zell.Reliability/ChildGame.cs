/*
 * Relaunches this assembly through the dotnet host, passing a mode and a data folder as arguments,
 * and hands back the running process; the caller reads its standard output and disposes it.
 */
using System.Diagnostics;

namespace Zell.Reliability;

/// <summary>Starts this program again as a separate game process in one of its child modes.</summary>
internal static class ChildGame
{
    public static Process Start(string mode, string dataDirectory)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ChildGame).Assembly.Location);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(dataDirectory);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the child game did not start");
        // Standard error is drained and dropped, because a child that fills an unread pipe would
        // block on its next write.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host) return host;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
