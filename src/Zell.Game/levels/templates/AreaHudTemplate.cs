using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The HUD canvas of a walking area with the full-screen images its controllers use: the red
/// flash and the stamina flash (clear until used, never catching the pointer), the modal blocker
/// and the black "FADER" on top. The HUD's own behaviour comes in through <see cref="AreaSlots.Hud"/>.
/// </summary>
public static class AreaHudTemplate
{
    /// <summary>Canvas order of the HUD: above the world and the scene's panels.</summary>
    public const int SortOrder = SceneFaderTemplate.SortOrder;

    public static SceneObject Instantiate(SceneObject parent, AreaSlots slots) =>
        new Template("HUD", root => Build(root, slots)).Instantiate(parent);

    private static void Build(SceneObject root, AreaSlots slots)
    {
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        Flash(root, WaterLevel.RED_FLASH_NAME);
        Flash(root, WaterLevel.STAMINA_FLASH_NAME);

        SceneFaderTemplate.AddModalBlocker(root);
        slots.Hud?.Invoke(root);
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
