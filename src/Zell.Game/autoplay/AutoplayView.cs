using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The scene as the built-in player sees it: what is on screen and where (the girl, the open
/// exit, the armed jump arrows, the buttons that would take a press), never the game's inner
/// state. Screen points are pixels with the origin at the bottom-left.
/// </summary>
public sealed class AutoplayView
{
    internal AutoplayView(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    /// <summary>The scene being played: the one loaded last beside the global scene; null between scenes.</summary>
    public Scene? Scene { get; internal set; }

    public string SceneName => Scene?.Name ?? "";

    /// <summary>The visit of the day's step being played, -1 outside the day's areas.</summary>
    public int Visit { get; internal set; } = -1;

    /// <summary>Frames since the scene was entered.</summary>
    public int FramesInScene { get; internal set; }

    public Camera? Camera => Runtime.Drawing.MainCamera;

    public Vector2 ScreenSize => new(Runtime.Screen.Width, Runtime.Screen.Height);

    public Vector2 ScreenCentre => ScreenSize / 2f;

    /// <summary>The scene's walking-area controller, when it is an area or a microgame.</summary>
    public WaterLevel? Area => Scene?.FindComponent<WaterLevel>(includeInactive: true);

    /// <summary>The girl, when she is in the scene.</summary>
    public IAreaPlayer? Girl => Area?.player ?? Scene?.FindComponent<IAreaPlayer>();

    /// <summary>The girl's own object, whether or not an area holds her.</summary>
    public SceneObject? GirlObject => Girl?.Owner ?? Scene?.FindComponent<PlayerController>()?.Owner;

    /// <summary>The girl's feet in the world.</summary>
    public Vector2? GirlPosition => GirlObject is { IsDestroyed: false } girl ? girl.Position : null;

    /// <summary>The exit that is open ahead of her.</summary>
    public SceneObject? OpenExit
    {
        get
        {
            var area = Area;
            if (area?.rightExit is { ActiveInHierarchy: true } right) return right;
            return area?.leftExit is { ActiveInHierarchy: true } left ? left : null;
        }
    }

    /// <summary>The jump arrows lit up right now.</summary>
    public IReadOnlyList<JumpArrow> ArmedArrows =>
        Scene?.FindComponents<JumpArrow>().Where(a => a.IsActive()).ToList() ?? (IReadOnlyList<JumpArrow>)Array.Empty<JumpArrow>();

    /// <summary>The things a tap can work right now: clickable objects and pick-ups, each once.</summary>
    public IReadOnlyList<SceneObject> Interactables =>
        Scene?.FindComponents<Zell.Engine.Physics.Collider>()
            .Where(c => c.IsActiveAndEnabled && c.Owner.Layer is GameLayers.ClickableObjects or GameLayers.PhysicalPickupSensor)
            .Select(c => c.Owner).Distinct().ToList()
        ?? (IReadOnlyList<SceneObject>)Array.Empty<SceneObject>();

    /// <summary>Where a world point is on screen, or null without a camera.</summary>
    public Vector2? WorldToScreen(Vector2 world) => Camera?.WorldToScreen(world);

    /// <summary>Whether a screen point is on the screen.</summary>
    public bool OnScreen(Vector2 screen) => screen.X >= 0 && screen.Y >= 0 && screen.X < ScreenSize.X && screen.Y < ScreenSize.Y;

    /// <summary>
    /// The centre of the named button in any loaded scene, when it is shown, takes presses and
    /// is the top-most thing there: where a player's tap would press it.
    /// </summary>
    public Vector2? PressableButton(string name)
    {
        foreach (var scene in Runtime.Scenes.LoadedScenes)
            foreach (var button in scene.FindComponents<Button>())
                if (button.Owner.Name == name && PressPoint(button) is { } point) return point;
        return null;
    }

    /// <summary>The consent question's card, when it is up.</summary>
    public AnalyticsConsentPrompt? ConsentPrompt
    {
        get
        {
            foreach (var scene in Runtime.Scenes.LoadedScenes)
                if (scene.FindComponent<AnalyticsConsentPrompt>() is { answered: false } prompt) return prompt;
            return null;
        }
    }

    /// <summary>The point a tap would press the button at, or null when the button would not take it.</summary>
    public Vector2? PressPoint(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable) return null;
        if (button.Owner.GetComponent<RectTransform>() is not { } rect) return null;
        var centre = rect.WorldRect.Center;
        if (!OnScreen(centre)) return null;
        for (var hit = Runtime.UI.Raycast(centre)?.Owner; hit is not null; hit = hit.Parent)
            if (hit == button.Owner) return centre;
        return null;
    }
}
