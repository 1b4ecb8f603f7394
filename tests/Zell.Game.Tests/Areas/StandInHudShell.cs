using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Areas;

/// <summary>
/// A bare HUD canvas for a stand-in HUD, with the full-screen images its controllers use: the red
/// flash and the stamina flash (clear until used, never catching the pointer), the modal blocker
/// and the black "FADER" on top, around the stand-in's behaviour.
/// </summary>
internal static class StandInHudShell
{
    /// <summary>Canvas order of the HUD: above the world and the scene's panels.</summary>
    public const int SortOrder = SceneFaderTemplate.SortOrder;

    public static SceneObject Instantiate(Zell.Engine.Scenes.Scene scene, Action<SceneObject> behaviour) =>
        new Template("HUD", root => Build(root, behaviour)).Instantiate(scene);

    private static void Build(SceneObject root, Action<SceneObject> behaviour)
    {
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        Flash(root, WaterLevel.RED_FLASH_NAME);
        Flash(root, WaterLevel.STAMINA_FLASH_NAME);

        SceneFaderTemplate.AddModalBlocker(root);
        behaviour(root);
        SceneFaderTemplate.AddFader(root);
    }

    private static void Flash(SceneObject root, string name)
    {
        var flash = root.CreateChild(name);
        flash.AddComponent<RawImage>(i =>
        {
            i.Color = new Color(1f, 0f, 0f, 0f);
            i.RaycastTarget = false;
        });
        flash.GetComponent<RectTransform>()!.Stretch();
    }
}
