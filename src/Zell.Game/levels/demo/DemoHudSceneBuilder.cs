using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>The HUD over a savanna morning: meters part full, a hint on the way, the banners ready and the day's first line told.</summary>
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
        var narrator = VoiceoverTemplate.Build(scene, hud.Owner, DemoSoundScript.NARRATOR_LINE);
        var controllerObject = scene.CreateObject("SceneController");
        SceneFaderTemplate.Instantiate(controllerObject);
        controllerObject.AddComponent<DemoHudScene>(s =>
        {
            s.hud = hud;
            s.narrator = narrator;
            s.ignoresOrvana = true;
        });
        controllerObject.AddComponent<DemoHudSession>();
    }
}
