using Zell.Engine.Core;

namespace Zell.Game.Tests.Services;

/// <summary>
/// A platform service that tests drive: they sign a profile in or out and show or hide the
/// overlay; the events reach the game inside the next frame. Every call the game makes is kept.
/// </summary>
internal sealed class RecordingOrvanaService : IOrvanaService, IFrameSystem
{
    private readonly OrvanaEventOutbox outbox = new();

    private RecordingOrvanaService(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    public List<string> Calls { get; } = new();

    public IOrvanaEventReceiver? Receiver => outbox.Receiver;

    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>Boot options that put a fresh double in the game; <paramref name="made"/> gets it.</summary>
    public static Func<Runtime, IOrvanaService> Factory(Action<RecordingOrvanaService> made) => runtime =>
    {
        var service = new RecordingOrvanaService(runtime);
        made(service);
        return service;
    };

    public void SignIn(string id, OrvanaLocale? locale = null) =>
        outbox.RaiseUserStateChange(new OrvanaProfile(id, locale ?? new OrvanaLocale("en", "US", "")));

    public void SignOut() => outbox.RaiseUserStateChange(null);

    public void SendUserState(OrvanaProfile? profile) => outbox.RaiseUserStateChange(profile);

    public void ShowOverlay() => outbox.RaiseOverlayVisible();

    public void HideOverlay() => outbox.RaiseOverlayHidden();

    public void RegisterReceiver(IOrvanaEventReceiver receiver)
    {
        Calls.Add("RegisterReceiver");
        outbox.Receiver = receiver;
    }

    public void CheckUserAuth() => Calls.Add("CheckUserAuth");

    public void ShowOverlayMenuButton(OrvanaButtonCorner corner) => Calls.Add($"ShowOverlayMenuButton {corner}");

    public void HideOverlayMenuButton() => Calls.Add("HideOverlayMenuButton");

    public void SetLocale(string language, string country) => Calls.Add($"SetLocale {language} {country}");

    public void SendEvent(string eventType, string json) => Calls.Add($"SendEvent {eventType} {json}");

    public void AfterScripts() => outbox.Deliver(Runtime);
}
