namespace Zell;

/// <summary>What the game-platform service tells the game; called on the main thread inside a frame.</summary>
public interface IOrvanaEventReceiver
{
    void OnUserStateChange(OrvanaUserState sdkState);

    void OnOrvanaUIVisible();

    void OnOrvanaUIHidden();
}
