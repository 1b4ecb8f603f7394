using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Services;

/// <summary>The game booted headless with the desktop service for a given system user and locale.</summary>
internal sealed class LocalProfilesGame : IDisposable
{
    private readonly BootedGame game;
    private DesktopOrvanaService? service;

    public LocalProfilesGame(string? dataDirectory = null, string userName = "Ada Lovelace", bool disableOrvana = false)
    {
        game = new BootedGame(dataDirectory,
            beforeFirstFrame: disableOrvana ? ManagedGame.SwitchOrvanaOff : null,
            platformService: runtime => service = new DesktopOrvanaService(runtime, runtime.Services.Require<DataFolder>(),
                userName, new OrvanaLocale("pt", "BR", "")));
    }

    public DesktopOrvanaService Service => service!;

    public Runtime Runtime => game.Runtime;

    public string DataDirectory => game.DataDirectory;

    public Globals Globals => game.Globals;

    public ZellOrvanaManager Manager => Globals.orvanaManager!;

    public List<string> Lines => game.Lines;

    public int UserStateEvents => game.Lines.Count(l => l.StartsWith("Orvana.OnUserStateChange()", StringComparison.Ordinal));

    public void Step(int frames = 1) => game.Host.Step(frames);

    /// <summary>Asks for a sign-in check and steps until it is answered.</summary>
    public void SignInByCheck()
    {
        Manager.CheckAuth();
        Assert.True(game.Host.StepUntil(() => !Manager.waitingForAuth, 5), "the sign-in check was not answered");
    }

    public void Key(Key key)
    {
        game.Host.Input.PressKey(key);
        Step();
        game.Host.Input.ReleaseKey(key);
        Step();
    }

    /// <summary>Opens the overlay and picks "new profile" (the entry after the only profile).</summary>
    public void StartNamingANewProfile()
    {
        Key(OrvanaOverlay.OverlayKey);
        Key(Zell.Engine.Input.Key.Down);
        Key(Zell.Engine.Input.Key.Enter);
        Assert.Equal(OrvanaOverlay.Mode.Naming, Service.Overlay.CurrentMode);
    }

    public void Type(string text)
    {
        game.Host.Input.TypeText(text);
        Step();
    }

    /// <summary>Whether the UI took the pointer on the frame of the last <see cref="Tap(Vector2)"/>'s press.</summary>
    public bool PressTakenOnLastPress { get; private set; }

    public void Tap(Vector2 screen)
    {
        game.Host.Input.MovePointer(screen);
        game.Host.Input.PressPointer();
        Step();
        PressTakenOnLastPress = Runtime.UI.PressTakenByUI;
        game.Host.Input.ReleasePointer();
        Step();
    }

    public void Tap(OverlayRect rect) => Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));

    /// <summary>Runs an action inside the frame hooks of the next frame.</summary>
    public void DuringNextFrame(Action action)
    {
        Runtime.CreateObject("FrameProbe").AddComponent<FrameProbe>(probe => probe.Action = action);
        Step();
    }

    public void Dispose() => game.Dispose();

    private sealed class FrameProbe : Component
    {
        public Action? Action { get; set; }

        protected override void Update()
        {
            Action?.Invoke();
            Action = null;
        }
    }
}
