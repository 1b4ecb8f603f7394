using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>The HUD over a savanna morning: meters part full, a hint on the way and the banners ready.</summary>
public static class DemoHudSceneBuilder
{
    public const string SceneName = "DemoHud";

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Position = new Vector2(0f, 3.4f);
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = Color.FromHex("#f3dcae"));
        SavannaBackdrop.Build(scene.CreateObject("World"));

        var hud = HUDTemplate.Instantiate(scene);
        var controllerObject = scene.CreateObject("SceneController");
        SceneFaderTemplate.Instantiate(controllerObject);
        controllerObject.AddComponent<DemoHudScene>(s =>
        {
            s.hud = hud;
            s.ignoresOrvana = true;
        });
        controllerObject.AddComponent<DemoHudSession>();
    }
}
