using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// What every microgame scene holds: the scene controller, the HUD (its meters and progress line
/// hidden, for a microgame has neither), the narrator with the microgame's lines, the camera and
/// the controller on its "Level" object. A microgame builder adds only its own pieces and wires
/// them to the controller it gets back.
/// </summary>
public static class MicrogameTemplate
{
    public static TLevel Build<TLevel>(Scene scene, AreaSlots slots, Color background, params string[] voiceoverLines)
        where TLevel : MicrogameLevel, new()
    {
        var hud = LevelShellTemplate.Instantiate(scene, slots, voiceoverLines);
        HideAreaMeters(hud);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = background);
        var camera = cameraObject.AddComponent<ZellCamera>(c => c.syncTimeOfDay = false);
        return scene.CreateObject("Level").AddComponent<TLevel>(l => l.mainCamera = camera);
    }

    private static void HideAreaMeters(SceneObject hudObject)
    {
        if (hudObject.GetComponent<HUD>() is not { } hud) return;
        if (hud.progressLineGroup is { } progress) progress.Alpha = 0f;
        if (hudObject.Find(HUD.STAMINA_DOTS_NAME)?.GetComponent<CanvasGroup>() is { } meters) meters.Alpha = 0f;
    }
}
