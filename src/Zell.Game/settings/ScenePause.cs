using Kestrelfen.Loomcraft;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// Esc or Start pauses the scenes without a HUD (the story's narration and cut-scenes): time
/// stops, the narrator and the subtitles wait, and a quiet panel says so until Esc, Start or its
/// button carries on. Areas pause through their HUD and the menu uses Esc to go back.
/// </summary>
public sealed class ScenePause : Component
{
    /// <summary>Above the scene's fader and below the first-start question.</summary>
    public const int SORT_ORDER = 200;

    public SceneObject? overlay;

    private float heldTimeScale = 1f;
    private VoiceoverManager? heldNarrator;
    private GenericScene? heldScene;
    private long resumedOnFrame = -1;

    public bool IsPaused => overlay is { ActiveSelf: true };

    public void Pause(Scene scene)
    {
        if (IsPaused) return;
        overlay ??= ScenePauseTemplate.Create(Owner, Resume);
        heldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        heldNarrator = scene.FindComponent<VoiceoverManager>();
        heldNarrator?.PausePlayback();
        // Passive, the scene takes no press meant for the panel (a story scene skips on any press).
        heldScene = scene.FindComponent<GenericScene>();
        if (heldScene is not null) heldScene.state = GenericScene.SceneState.PASSIVE;
        resumedOnFrame = -1;
        overlay.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        overlay!.SetActive(false);
        Time.TimeScale = heldTimeScale;
        heldNarrator?.ResumePlayback();
        heldNarrator = null;
        resumedOnFrame = Time.FrameCount;
    }

    protected override void Update()
    {
        // The scene plays again from the frame after the press that resumed it.
        if (resumedOnFrame >= 0 && Time.FrameCount > resumedOnFrame)
        {
            if (heldScene is { IsDestroyed: false, state: GenericScene.SceneState.PASSIVE }) heldScene.state = GenericScene.SceneState.ACTIVE;
            heldScene = null;
            resumedOnFrame = -1;
        }
        if (!Runtime.Gestures.Actions.IsPressed(InputAction.Pause) || KeyCapture.Of(Runtime).Active) return;
        if (IsPaused)
        {
            Resume();
            return;
        }
        if (PausableScene() is { } scene) Pause(scene);
    }

    /// <summary>The active scene when it is playing, has no pause of its own and nothing else (the platform's overlay) holds its time.</summary>
    private Scene? PausableScene()
    {
        var scene = Runtime.Scenes.ActiveScene;
        if (scene is null || scene == Owner.Scene || Time.TimeScale <= 0f) return null;
        if (scene.FindComponent<GenericScene>() is not { state: GenericScene.SceneState.ACTIVE } controller || controller is MainMenuScene) return null;
        return scene.FindComponent<HUD>(includeInactive: true) is null ? scene : null;
    }
}
