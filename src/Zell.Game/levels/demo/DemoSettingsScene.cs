using System.Collections;

namespace Zell;

/// <summary>
/// The settings demo's controller: puts the language of the scene's variant in force, shows the
/// settings panel and opens its second page.
/// </summary>
public sealed class DemoSettingsScene : GenericScene
{
    public string languageCode = "en";

    /// <summary>Goes on to the controls list.</summary>
    public bool showControls;
    public SettingsMenu? settings;

    public override IEnumerator StartScript()
    {
        InitializeGUIs();
        yield return TransInStd();
        if (activeGUI is not null) yield return activeGUI.TransInCR();
        settings?.OpenMorePage();
        if (showControls) settings?.OpenPage(settings.Owner.FindDescendant("ControlsPage"));
    }

    public override void UpdateOrvanaStatus()
    {
        base.UpdateOrvanaStatus();
        // A profile signing in brings its own language; the variant's language wins.
        if (Globals.GetInstance(Runtime) is { } globals && globals.activeLanguageCode != languageCode) globals.SetLanguageAndSave(languageCode);
    }
}
