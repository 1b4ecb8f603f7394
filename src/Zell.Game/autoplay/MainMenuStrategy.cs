namespace Zell;

/// <summary>The main menu: once it has faded in, press the start button (begin the story, or continue it).</summary>
public sealed class MainMenuStrategy : IAutoplayStrategy
{
    public const string START_BUTTON = "StartButton";

    /// <summary>The menu fades in within seconds; a minute without leaving it is stuck.</summary>
    public int FrameBudget => 60 * 60;

    public void Play(AutoplayView view, AutoplayHands hands)
    {
        if (hands.Busy) return;
        if (view.Scene?.FindComponent<MainMenuScene>() is not { state: GenericScene.SceneState.ACTIVE } menu) return;
        if (menu.activeGUI is not { state: ZellGUI.GUIState.ACTIVE }) return;
        if (view.PressableButton(START_BUTTON) is { } point)
        {
            hands.Tap(point);
            hands.Wait(30);
        }
    }
}
