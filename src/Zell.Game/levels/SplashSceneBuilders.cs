/*
 * Builds two splash scenes in code, each from an empty scene to one driven by its own script. Both
 * builders follow the same path: a controller with a transparent fader, a coloured camera and
 * canvas, the artwork under that canvas, and last the scene script on the controller, which
 * receives the pieces it works with. The script comes last because its fields are filled from
 * objects that must exist by then. The canvas helper also serves the story scenes.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The two splash scenes: the platform's logo on its light backdrop, then the studio's logo and legal line on black.</summary>
public static class SplashSceneBuilders
{
    public const string OrvanaSceneName = "OrvanaSplash";
    /// <summary>
    /// Taken from the constant in the first splash's script, so the two names cannot drift apart.
    /// </summary>
    public const string KestrelfenSceneName = OrvanaScene.STUDIO_SPLASH_SCENE;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void BuildOrvana(Scene scene)
    {
        var controllerObject = ControllerWithClearFader(scene);
        var canvas = UICanvas(scene, "SplashCanvas", Color.FromHex("#f2f5f4"));
        var logo = canvas.CreateChild("OrvanaLogo");
        // No RectTransform is added by hand here; the placing below relies on one being present
        // once the Image is added.
        var image = logo.AddComponent<Image>(i => i.Sprite = LogoArt.Platform(scene.Runtime.Drawing.Art));
        logo.GetComponent<RectTransform>()!.Place(Centre, new Vector2(0, 80), new Vector2(300, 300));
        MenuWidgets.Label(canvas, "Wordmark", "t_platform_name", 110, Centre, new Vector2(0, -150), new Vector2(900, 150), Color.FromHex("#1f5f5e"));
        controllerObject.AddComponent<OrvanaScene>(s => s.orvanaLogo = image);
    }

    public static void BuildKestrelfen(Scene scene)
    {
        var controllerObject = ControllerWithClearFader(scene);
        var canvas = UICanvas(scene, "SplashCanvas", Color.FromHex("#120c09"));
        var studio = canvas.CreateChild("StudioLogo");
        studio.AddComponent<RectTransform>().Place(Centre, new Vector2(0, 60), new Vector2(700, 200));
        // The studio logo and the title share the same centre, 60 units up, so they overlap. Each
        // has its own CanvasGroup, letting the script show one without the other.
        var studioGroup = studio.AddComponent<CanvasGroup>();
        StudioLogo.Build(studio, withName: true);
        var title = canvas.CreateChild("TitleLogo");
        title.AddComponent<RectTransform>().Place(Centre, new Vector2(0, 60), new Vector2(900, 200));
        var titleGroup = title.AddComponent<CanvasGroup>();
        MenuWidgets.Label(title, "Title", "t_menu_title", 160, Centre, Vector2.Zero, new Vector2(900, 200));
        var legal = canvas.CreateChild("LegalLine");
        // Anchored to the middle of the bottom edge and raised 90 units, so it keeps its distance
        // from that edge whatever the canvas height.
        legal.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(1600, 80));
        var legalGroup = legal.AddComponent<CanvasGroup>();
        MenuWidgets.Label(legal, "Text", "t_splash_legal", 30, Centre, Vector2.Zero, new Vector2(1600, 80), Color.FromHex("#b9a58c"));
        controllerObject.AddComponent<KestrelfenScene>(s =>
        {
            s.studioLogo = studioGroup;
            s.titleLogo = titleGroup;
            s.legalLine = legalGroup;
        });
    }

    /// <summary>A scene controller whose fader starts clear: the splashes show at once and only fade out.</summary>
    internal static SceneObject ControllerWithClearFader(Scene scene)
    {
        var controllerObject = scene.CreateObject("SceneController");
        var fader = SceneFaderTemplate.Instantiate(controllerObject);
        // Found by name in the fader's template: if the child or its RawImage is missing, the
        // build fails here with a null reference.
        fader.FindDescendant(GenericScene.FADER_NAME)!.GetComponent<RawImage>()!.Alpha = 0f;
        return controllerObject;
    }

    /// <summary>A camera clearing to the colour and a canvas over it.</summary>
    internal static SceneObject UICanvas(Scene scene, string name, Color background)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>(c => c.BackgroundColor = background);
        var canvas = scene.CreateObject(name);
        canvas.AddComponent<Canvas>();
        return canvas;
    }
}
