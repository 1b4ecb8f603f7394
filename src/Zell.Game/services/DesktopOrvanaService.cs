using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The game-platform service of the desktop build, with local profiles. A sign-in check is
/// answered on a later frame with the profile used last (the first one is named after the
/// system's user). Its overlay, opened by the menu button the game asked for or by its own key,
/// lists the profiles, switches to another or creates one, shows the language, and is drawn
/// above the game. Events the game sends go to a bounded log in the data folder. Until the game
/// registers a receiver the service does nothing on screen.
/// </summary>
public sealed class DesktopOrvanaService : IOrvanaService, IFrameSystem, IPointerClaim
{
    private const ulong IdSeedSalt = 0x5A3C_96E1_0F7B_D248UL;

    private readonly Runtime runtime;
    private readonly string systemUserName;
    private readonly OrvanaLocale systemLocale;
    private readonly OrvanaEventOutbox outbox = new();
    private readonly OrvanaOverlayDrawer drawer = new();
    private readonly OrvanaEventLog eventLog;
    private long? checkAskedOnFrame;
    private OrvanaLocale? gameLocale;
    private string signedInId = "";

    public DesktopOrvanaService(Runtime runtime, DataFolder folder, string systemUserName, OrvanaLocale systemLocale)
    {
        this.runtime = runtime;
        this.systemUserName = systemUserName;
        this.systemLocale = systemLocale;
        Profiles = new LocalProfileStore(folder.FileOf(LocalProfileStore.FileName), new RandomSource(runtime.Random.Seed ^ IdSeedSalt), runtime.Log);
        eventLog = new OrvanaEventLog(folder, runtime.Log);
        // The overlay and its button sit above the game: presses on them never reach the game.
        runtime.UI.AddPointerClaim(this);
    }

    /// <summary>The service for the user and locale the host handed in, keeping its files in the game's data folder.</summary>
    public static DesktopOrvanaService FromOptions(Runtime runtime, GameOptions options) =>
        new(runtime, runtime.Services.Require<DataFolder>(), options.UserName, options.SystemLocale);

    public LocalProfileStore Profiles { get; }

    public OrvanaOverlay Overlay { get; } = new();

    /// <summary>Where the menu button is shown; null while hidden.</summary>
    public OrvanaButtonCorner? Button { get; private set; }

    /// <summary>The language the overlay's texts follow: the game's choice once it set one, else the system's.</summary>
    public string LanguageLabel
    {
        get
        {
            var locale = gameLocale ?? systemLocale;
            return locale.country.Length > 0 ? locale.language + "-" + locale.country : locale.language;
        }
    }

    public void RegisterReceiver(IOrvanaEventReceiver receiver) => outbox.Receiver = receiver;

    public bool ClaimsPointer(Vector2 screenPoint)
    {
        if (outbox.Receiver is null) return false;
        if (Overlay.IsOpen) return true;
        return ButtonContains(screenPoint);
    }

    public void CheckUserAuth() => checkAskedOnFrame ??= runtime.Time.FrameCount;

    public void ShowOverlayMenuButton(OrvanaButtonCorner corner) => Button = corner;

    public void HideOverlayMenuButton() => Button = null;

    public void SetLocale(string language, string country) => gameLocale = new OrvanaLocale(language ?? "", country ?? "", "");

    public void SendEvent(string eventType, string json) => eventLog.Append(runtime.Time.FrameCount, eventType ?? "", json ?? "");

    /// <summary>What the service shows on a screen of the running game's size.</summary>
    public OrvanaOverlayPicture Picture() => OrvanaOverlayLayout.Build(Overlay, Button, runtime.Screen.Width, runtime.Screen.Height);

    public void AfterScripts()
    {
        if (outbox.Receiver is null) return;
        HandleInput();
        AnswerCheck();
        outbox.Deliver(runtime);
    }

    public void BuildDrawList(DrawList drawList)
    {
        // Most frames show neither the overlay nor its button: no picture to build then.
        if (outbox.Receiver is null || (!Overlay.IsOpen && Button is null)) return;
        drawer.Draw(drawList, Picture(), runtime.UI.Glyphs);
    }

    private void HandleInput()
    {
        var input = runtime.Input;
        var pressed = Globals.GetPointerJustDown(input);
        var point = Globals.GetPointerPosition(input);
        var at = new Vector2(point.X, point.Y);
        if (!Overlay.IsOpen)
        {
            if (input.IsKeyDown(OrvanaOverlay.OverlayKey) || (pressed && ButtonContains(at))) Open();
            return;
        }
        Carry(Overlay.HandleInput(input, pressed ? Picture().EntryAt(at) : null));
    }

    private bool ButtonContains(Vector2 screenPoint) =>
        Button is { } corner && OrvanaOverlayLayout.ButtonRect(corner, runtime.Screen.Width, runtime.Screen.Height).Contains(screenPoint);

    private void Open()
    {
        Overlay.Open(Profiles.Profiles, signedInId, LanguageLabel, !Profiles.IsFull);
        outbox.RaiseOverlayVisible();
    }

    private void Carry(OrvanaOverlayCommand command)
    {
        switch (command.What)
        {
            case OrvanaOverlayCommand.Kind.None:
                return;
            case OrvanaOverlayCommand.Kind.SwitchTo:
                if (command.Profile!.Id == signedInId) break;
                Profiles.SetLastUsed(command.Profile);
                SignIn(command.Profile);
                break;
            case OrvanaOverlayCommand.Kind.Create:
                if (Profiles.Create(command.Name) is { } created) SignIn(created);
                break;
        }
        Overlay.Close();
        outbox.RaiseOverlayHidden();
    }

    private void AnswerCheck()
    {
        if (checkAskedOnFrame is not { } asked || runtime.Time.FrameCount <= asked) return;
        checkAskedOnFrame = null;
        var profile = Profiles.LastUsed ?? Profiles.Create(systemUserName);
        if (profile is not null) SignIn(profile);
    }

    /// <summary>Tells the game who is signed in; like any platform, the service drops its menu button then.</summary>
    private void SignIn(LocalProfile profile)
    {
        signedInId = profile.Id;
        Button = null;
        outbox.RaiseUserStateChange(new OrvanaProfile(profile.Id, systemLocale));
    }
}
