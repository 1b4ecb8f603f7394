using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Services;

/// <summary>The game booted headless with a recording platform service; the profile manager's log lines are kept apart.</summary>
internal sealed class ManagedGame : IDisposable
{
    private static readonly string[] ManagerLinePrefixes =
    {
        "Orvana.", "Valid profile", "User logged out", "OnOrvanaUI", "Showing Orvana", "Hiding Orvana", "Switching to profile",
    };

    private readonly BootedGame game;
    private RecordingOrvanaService? service;

    public ManagedGame(string? dataDirectory = null, bool disableOrvana = false)
    {
        game = new BootedGame(dataDirectory,
            beforeFirstFrame: disableOrvana ? SwitchOrvanaOff : null,
            platformService: RecordingOrvanaService.Factory(made => service = made));
    }

    /// <summary>Builds the global scene with the profile manager's service switch off, as level data would.</summary>
    public static void SwitchOrvanaOff(Runtime runtime) =>
        runtime.Scenes.Register(SceneCatalog.GlobalScene, scene =>
            GlobalSceneBuilder.Build(scene, manager => manager.DEBUG_DISABLE_ORVANA = true));

    public RecordingOrvanaService Service => service!;

    public Runtime Runtime => game.Runtime;

    public HeadlessHost Host => game.Host;

    public string DataDirectory => game.DataDirectory;

    public Globals Globals => game.Globals;

    public ZellOrvanaManager Manager => Globals.orvanaManager!;

    public List<string> Lines => game.Lines;

    public IEnumerable<string> ManagerLines =>
        game.Lines.Where(line => ManagerLinePrefixes.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal)));

    public Kestrelfen.Loomcraft.SaveDictionary? ReadFile(string name) => game.ReadFile(name);

    public void Step(int frames = 1) => game.Host.Step(frames);

    /// <summary>Signs a profile in and lets the event arrive.</summary>
    public void SignIn(string id, OrvanaLocale? locale = null)
    {
        Service.SignIn(id, locale);
        Step();
    }

    /// <summary>Signs a profile in and switches the player file to it, as a scene controller does.</summary>
    public void SignInAndSwitch(string id, OrvanaLocale? locale = null)
    {
        SignIn(id, locale);
        Manager.SwitchToCurrentProfile();
    }

    public void Dispose() => game.Dispose();
}
