/*
 * Observes a freshly booted game twice, once in the real environment and once with user and locale
 * variables replaced, and expects equal results. Each observation has its own data folder, so no
 * profile carries over from the first to the second.
 */
using Zell.Engine.Platform;

namespace Zell.Game.Tests.Harness;

/// <summary>The harness game sees only what its options say, never the test machine's user or locale.</summary>
public class MachineIndependenceTests
{
    /// <summary>
    /// Only the names listed here are saved and put back, so a variable set in the test must be
    /// listed too.
    /// </summary>
    private static readonly string[] Variables = { "USER", "LOGNAME", "USERNAME", "LANG", "LC_ALL", "LC_MESSAGES" };

    [Fact]
    public void Another_user_and_locale_in_the_environment_change_nothing()
    {
        var before = Observe();
        var saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable("USER", "mallory");
            Environment.SetEnvironmentVariable("LOGNAME", "mallory");
            Environment.SetEnvironmentVariable("USERNAME", "mallory");
            Environment.SetEnvironmentVariable("LANG", "ja_JP.UTF-8");
            Environment.SetEnvironmentVariable("LC_ALL", "ar_EG.UTF-8");
            Environment.SetEnvironmentVariable("LC_MESSAGES", "de_DE.UTF-8");

            Assert.Equal(before, Observe());
        }
        finally
        {
            // An unset variable was saved as null, and setting null removes it again.
            foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
        }
        // Pins the values themselves, since two equal observations could both have come from the
        // machine.
        Assert.Equal("Player", before.ProfileName);
        Assert.Equal("en-US", before.Language);
    }

    private static (string ProfileName, string Locale, string Language) Observe()
    {
        using var game = new GameHarness();
        game.StepUntil(() => Globals.GetInstance(game.Runtime) is not null, 10, "the global scene");
        var manager = Globals.GetInstance(game.Runtime)!.orvanaManager!;
        // The check finishes over later frames, so the profile is read only once waitingForAuth
        // clears.
        manager.CheckAuth();
        game.StepUntil(() => !manager.waitingForAuth, 5, "the sign-in check");
        var service = (DesktopOrvanaService)game.Runtime.Services.Get<IOrvanaService>()!;
        game.AssertNoErrors();
        return (service.Profiles.Profiles.Single().Name, service.LanguageLabel, game.Runtime.Services.Get<ISystemLanguage>()!.Tag);
    }
}
