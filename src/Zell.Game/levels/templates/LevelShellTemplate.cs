using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// What every area and microgame scene holds besides its own pieces: the scene controller with
/// its <see cref="GenericScene"/>, which fades and freezes through the HUD's fader and blocker,
/// the HUD, and the narrator with the scene's lines.
/// </summary>
public static class LevelShellTemplate
{
    /// <summary>Builds the shell; returns the HUD's object.</summary>
    public static SceneObject Instantiate(Scene scene, AreaSlots slots, IReadOnlyList<string> voiceoverLines)
    {
        var controller = scene.CreateObject("SceneController");
        var hud = slots.Hud(scene);
        controller.AddComponent<GenericScene>(g =>
        {
            g.sceneFader = hud.Find(GenericScene.FADER_NAME)?.GetComponent<RawImage>();
            g.modalBlocker = hud.Find(GenericScene.MODAL_BLOCKER_NAME)?.GetComponent<CanvasGroup>();
        });
        slots.Voiceover?.Invoke(scene, hud, voiceoverLines);
        return hud;
    }
}
