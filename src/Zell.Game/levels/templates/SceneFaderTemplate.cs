using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The screen-covering pieces a scene controller looks for below itself: "FADER", a black image
/// that starts opaque and catches the pointer while visible, and "MODAL_BLOCKER", a clear layer
/// that takes the pointer only while the scene is frozen. Drawn above the scene's other canvases.
/// </summary>
public static class SceneFaderTemplate
{
    /// <summary>Canvas order of the fader, above the scene's panels and HUD.</summary>
    public const int SortOrder = 100;

    public static readonly Template Template = new("SceneFader", Build);

    /// <summary>Adds the fader canvas under a scene controller's object.</summary>
    public static SceneObject Instantiate(SceneObject controllerObject) => Template.Instantiate(controllerObject);

    private static void Build(SceneObject root)
    {
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        AddModalBlocker(root);
        AddFader(root);
    }

    /// <summary>A clear full-screen layer that takes the pointer only while the scene is frozen.</summary>
    public static void AddModalBlocker(SceneObject canvas)
    {
        var blocker = canvas.CreateChild(GenericScene.MODAL_BLOCKER_NAME);
        blocker.AddComponent<CanvasGroup>(g =>
        {
            g.Interactable = false;
            g.BlocksPointer = false;
        });
        blocker.AddComponent<RawImage>(i => i.Color = Color.Clear);
        blocker.GetComponent<RectTransform>()!.Stretch();
    }

    /// <summary>The black full-screen fader, opaque at first, catching the pointer while visible.</summary>
    public static void AddFader(SceneObject canvas)
    {
        var fader = canvas.CreateChild(GenericScene.FADER_NAME);
        fader.AddComponent<RawImage>(i => i.Color = Color.Black);
        fader.GetComponent<RectTransform>()!.Stretch();
        fader.AddComponent<RaycastBlockerAlpha>();
    }
}
