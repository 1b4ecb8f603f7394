/*
 * Update asks for the platform's menu button once this panel and its scene are both in their
 * ACTIVE state, and StartedTransOut takes it down as the panel leaves. Separately, StartedActive
 * sets a per-launch rating flag.
 */
namespace Zell;

/// <summary>The menu's title panel: keeps the platform's menu button on screen while it is shown and someone is signed in.</summary>
public sealed class MainMenuGUI : ZellGUI
{
    public const int RATING_LAUNCH_FIRST = 2;
    public const int RATING_LAUNCH_LAST = 3;

    protected override void StartedActive()
    {
        var globals = Globals.GetInstance(Runtime);
        if (globals is null || globals.ratingPromptShownThisLaunch) return;
        var launch = globals.currGlobalData.IntValue(Globals.LAUNCH_NUMBER_INT);
        // Launches 2 and 3 set the flag; launch 1 or 4 leaves it false.
        if (launch is >= RATING_LAUNCH_FIRST and <= RATING_LAUNCH_LAST) globals.ratingPromptShownThisLaunch = true;
    }

    protected override void StartedTransOut()
    {
        var manager = Globals.GetInstance(Runtime)?.orvanaManager;
        if (manager is { showingOrvanaButton: true }) manager.HideOrvanaButton();
    }

    protected override void Update()
    {
        var manager = Globals.GetInstance(Runtime)?.orvanaManager;
        var scene = Owner.Scene.FindComponent<GenericScene>();
        if (state != GUIState.ACTIVE || manager is null || scene is not { state: GenericScene.SceneState.ACTIVE }) return;
        // This runs every frame, so the showing flag keeps it from asking again.
        if (manager.IsCurrProfileLoggedIn() && !manager.showingOrvanaButton) manager.ShowOrvanaButton();
    }
}
