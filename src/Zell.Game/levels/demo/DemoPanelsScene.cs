using System.Collections;

namespace Zell;

/// <summary>The panel demo's controller: hides every panel, fades the scene in, shows the platform button and brings the first panel in.</summary>
public sealed class DemoPanelsScene : GenericScene
{
    public override IEnumerator StartScript()
    {
        InitializeGUIs();
        yield return TransInStd();
        GetOrvanaManager()?.ShowOrvanaButton();
        if (activeGUI is not null) yield return activeGUI.TransInCR();
    }
}
