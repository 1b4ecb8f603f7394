using Zell.Engine.Audio;
using Physics = Zell.Engine.Physics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Platform;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// What every microgame scene holds: the scene controller, the HUD (its meters and progress line
/// hidden, for a microgame has neither; its result banners with their sounds), the narrator with the microgame's lines, the camera and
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
        GiveBannersSounds(hud);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = background);
        var camera = cameraObject.AddComponent<ZellCamera>(c => c.syncTimeOfDay = false);
        return scene.CreateObject("Level").AddComponent<TLevel>(l => l.mainCamera = camera);
    }

    /// <summary>The play area dragged pieces are kept inside (<c>ClampToDraggableArea</c>).</summary>
    public static Physics.BoxCollider DraggableBounds(SceneObject world, WorldRect area)
    {
        var bounds = world.CreateChild("DraggableBounds");
        bounds.Position = area.Center;
        bounds.AddComponent<Physics.PhysicsBody>(b => b.BodyType = Physics.PhysicsBodyType.Static);
        return bounds.AddComponent<Physics.BoxCollider>(c =>
        {
            c.Size = area.Size;
            c.IsTrigger = true;
        });
    }

    /// <summary>The success banner chimes "GOOD"; the failure banner sounds "BAD" with the failure haptic.</summary>
    private static void GiveBannersSounds(SceneObject hudObject)
    {
        if (hudObject.GetComponent<HUD>() is not { } hud) return;
        var sounds = SFXGroupTemplate.Build(hudObject, "ResultSounds", "GOOD", "BAD").Owner;
        if (hud.miniSuccess is { } success) success.sound = sounds.Find("GOOD")?.GetComponent<AudioSource>();
        if (hud.miniFailure is not { } failure) return;
        failure.sound = sounds.Find("BAD")?.GetComponent<AudioSource>();
        failure.haptic = HapticKind.Failure;
    }

    private static void HideAreaMeters(SceneObject hudObject)
    {
        if (hudObject.GetComponent<HUD>() is not { } hud) return;
        if (hud.progressLineGroup is { } progress) progress.Alpha = 0f;
        if (hudObject.Find(HUD.STAMINA_DOTS_NAME)?.GetComponent<CanvasGroup>() is { } meters) meters.Alpha = 0f;
    }
}
