using System.Collections;

namespace Zell;

/// <summary>
/// The panel demo's controller: hides every panel, fades the scene in and brings the first panel
/// in; once someone is signed in it keeps the platform's menu button on screen.
/// </summary>
public sealed class DemoPanelsScene : GenericScene
{
    public override IEnumerator StartScript()
    {
        InitializeGUIs();
        yield return TransInStd();
        if (activeGUI is not null) yield return activeGUI.TransInCR();
    }

    public override void UpdateOrvanaStatus()
    {
        base.UpdateOrvanaStatus();
        if (state == SceneState.ACTIVE && GetOrvanaManager() is { } manager && manager.IsCurrProfileLoggedIn()) manager.ShowOrvanaButton();
    }
}
