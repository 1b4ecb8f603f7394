using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The panel of a paused story scene: a dim, the word "paused" and a button to carry on.</summary>
public static class ScenePauseTemplate
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SceneObject Create(SceneObject parent, Action resume)
    {
        var root = parent.CreateChild("ScenePause");
        root.AddComponent<Canvas>(c => c.SortOrder = ScenePause.SORT_ORDER);
        HudWidgets.FullScreen(root, "Dim", new Color(0.06f, 0.04f, 0.03f, 0.8f));
        MenuWidgets.Label(root, "Heading", SettingsPanelTemplate.PAUSED_TERM, 80, Centre, new Vector2(0, 90), new Vector2(1400, 110));
        MenuWidgets.Button(root, "ScenePauseResume", "t_menu_resume", Centre, new Vector2(0, -80), new Vector2(560, 100), resume, sound: UISounds.BACK);
        MenuWidgets.Prompts(root);
        FocusFrame.Create(root);
        // Keys and pad move to the button and press it; Esc and Start are the pause's own.
        root.AddComponent<MenuNavigator>();
        root.SetActive(false);
        return root;
    }
}
