/*
 * Builds one settings screen in three variants that differ in language and in whether the controls
 * list is opened. The public builders pass their choice to the private Build, which creates the
 * controller, the canvas and the filled panel. DemoSettingsScene then does the work at run time:
 * it brings the scene in, turns to the second page and keeps the language in force.
 */
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// A check of the settings panel's second page as the menu shows it, in English and, as a
/// right-to-left language, in Arabic, and its controls list.
/// </summary>
public static class DemoSettingsSceneBuilder
{
    public const string SceneName = "DemoSettings";
    public const string ArabicSceneName = "DemoSettingsArabic";
    public const string ControlsSceneName = "DemoSettingsControls";

    public static void Build(Scene scene) => Build(scene, "en", false);

    public static void BuildArabic(Scene scene) => Build(scene, "ar", false);

    public static void BuildControls(Scene scene) => Build(scene, "en", true);

    private static void Build(Scene scene, string languageCode, bool showControls)
    {
        var controllerObject = scene.CreateObject("SceneController");
        var controller = controllerObject.AddComponent<DemoSettingsScene>(c =>
        {
            c.languageCode = languageCode;
            c.showControls = showControls;
        });
        SceneFaderTemplate.Instantiate(controllerObject);
        controllerObject.AddComponent<DemoConsentDecline>();
        var canvas = scene.CreateObject("SettingsCanvas");
        canvas.AddComponent<Canvas>();
        var back = canvas.CreateChild("Backing");
        back.AddComponent<RawImage>(i => i.Color = Color.FromHex("#2b2119"));
        back.GetComponent<RectTransform>()!.Stretch();
        var settings = MenuWidgets.Panel<SettingsMenu>(canvas, "SettingsPanel");
        // The back action closes the second page, the one the controller opens on arrival.
        SettingsPanelTemplate.Fill(settings, mainMenu: true, back: () => settings.CloseMorePage());
        FocusFrame.Create(settings.Owner);
        // The panel is made after its controller, so it is linked here. The controller skips a
        // null panel silently, and without this line the second page would not open.
        controller.settings = settings;
    }
}
