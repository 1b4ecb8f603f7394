/*
 * Checks how UserDataPaths.Resolve picks the data folder from a chosen folder, the platform, a
 * variable lookup and the home directory. As these are all passed in, one host can test every
 * platform's rule.
 */
using Zell.Engine.Platform;

namespace Zell.Engine.Tests.Platform;

public class UserDataPathsTests
{
    [Theory]
    [InlineData(HostPlatform.Linux, "XDG_DATA_HOME", "/data/xdg", "/data/xdg/Zell")]
    [InlineData(HostPlatform.Linux, "XDG_DATA_HOME", "relative/xdg", "/home/ada/.local/share/Zell")]
    [InlineData(HostPlatform.Linux, null, null, "/home/ada/.local/share/Zell")]
    [InlineData(HostPlatform.MacOS, "XDG_DATA_HOME", "/data/xdg", "/home/ada/Library/Application Support/Zell")]
    [InlineData(HostPlatform.Windows, null, null, "/home/ada/AppData/Roaming/Zell")]
    public void Each_platform_has_its_own_place(HostPlatform platform, string? variable, string? value, string expected)
    {
        // Answers only for the row's variable, so a null variable means that nothing is set. A
        // relative XDG_DATA_HOME must be ignored.
        string? Environment(string name) => name == variable ? value : null;

        Assert.Equal(expected, UserDataPaths.Resolve(null, platform, Environment, "/home/ada"));
    }

    /// <summary>
    /// Path.Combine uses the host's separator, so the expectation holds wherever the test runs.
    /// </summary>
    [Fact]
    public void Windows_uses_its_roaming_application_data_folder() =>
        Assert.Equal(Path.Combine(@"C:\Users\ada\AppData\Roaming", "Zell"),
            UserDataPaths.Resolve(null, HostPlatform.Windows, n => n == "APPDATA" ? @"C:\Users\ada\AppData\Roaming" : null, "/home/ada"));

    /// <summary>
    /// The lookup answers every name, so the chosen folder must beat set variables too.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux)]
    [InlineData(HostPlatform.Windows)]
    public void A_chosen_folder_wins(HostPlatform platform) =>
        Assert.Equal(Path.GetFullPath("saves/here"), UserDataPaths.Resolve("saves/here", platform, _ => "/elsewhere", "/home/ada"));
}
