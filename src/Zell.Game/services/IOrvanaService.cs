namespace Zell;

/// <summary>
/// The game-platform service as the game calls it. Its events reach the registered receiver
/// later, always on the main thread inside a frame.
/// </summary>
public interface IOrvanaService
{
    /// <summary>The receiver of the user-state and overlay events; a later call replaces it.</summary>
    void RegisterReceiver(IOrvanaEventReceiver receiver);

    /// <summary>Asks who is signed in; answered by a user-state event on a later frame.</summary>
    void CheckUserAuth();

    /// <summary>Shows the button that opens the service's overlay menu at a corner of the screen.</summary>
    void ShowOverlayMenuButton(OrvanaButtonCorner corner);

    void HideOverlayMenuButton();

    /// <summary>The language (and country, possibly empty) the service's own texts follow.</summary>
    void SetLocale(string language, string country);

    /// <summary>Reports a gameplay event: its type and a JSON text.</summary>
    void SendEvent(string eventType, string json);
}
