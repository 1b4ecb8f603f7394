/*
 * Builds the controls list under a settings panel and returns it hidden, for the caller to show.
 * Create adds the ControlsPage component before the columns, because Column wires its buttons to
 * StartWaiting and registers each row's two texts in the component's rows. The bottom buttons
 * reset the controls or run the caller's back action.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The controls list in two columns, the menu's and the walk's actions beside the slate's number
/// keys: each row the action's name, its keys and its pad buttons, each a button that waits for
/// the new control. Rows are spaced so the longer column stays clear of the buttons below.
/// </summary>
public static class ControlsPageTemplate
{
    public const string OPEN_TERM = "t_ctl_change";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Distance of each column's centre from the middle. The name, key and pad boxes sit at -290,
    /// +10 and +290 from that centre, so the left column spans -910 to -55 and the right one 30 to
    /// 885.
    /// </summary>
    private const float ColumnX = 470f;
    private const float Top = 320f;
    /// <summary>
    /// Leaves 4 units between boxes. Fourteen rows fit: the last is centred at 320 - 13 * 50 = -330
    /// and ends at -353, just above the status line's box, whose top is at -360.
    /// </summary>
    private const float RowHeight = 50f;
    private static readonly Vector2 NameBox = new(300, 46);
    private static readonly Vector2 KeysBox = new(270, 46);
    private static readonly Vector2 PadBox = new(250, 46);

    public static SceneObject Create(SceneObject panel, Action back)
    {
        var page = panel.CreateChild("ControlsPage");
        page.AddComponent<RectTransform>().Stretch();
        HudWidgets.FullScreen(page, "Cover", new Color(0.07f, 0.05f, 0.035f, 1f));
        var controls = page.AddComponent<ControlsPage>();
        MenuWidgets.Label(page, "Heading", "t_set_controls", 64, Centre, new Vector2(0, 450), new Vector2(1400, 90));
        var columns = page.CreateChild("Columns");
        columns.AddComponent<RectTransform>().Stretch();
        // Only the columns are mirrored; the heading, status line and bottom buttons sit outside
        // this object.
        columns.AddComponent<MirrorForRightToLeft>();
        // The split goes by enum value, so a new action's place in InputAction, before Digit0 or
        // after it, decides its column. Both lists keep the order of Rebindable.
        var moves = ControlsPage.Rebindable.Where(a => a < InputAction.Digit0).ToArray();
        var numbers = ControlsPage.Rebindable.Where(a => a >= InputAction.Digit0).ToArray();
        Column(columns, controls, moves, -ColumnX);
        Column(columns, controls, numbers, ColumnX);
        controls.status = MenuWidgets.Label(page, "Status", "", 34, Centre, new Vector2(0, -385), new Vector2(1600, 50), MenuWidgets.Highlight);
        MenuWidgets.Button(page, "ResetControlsButton", "t_ctl_reset", Centre, new Vector2(-260, -470), new Vector2(440, 76), controls.ResetControls, 36);
        MenuWidgets.Button(page, "ControlsBackButton", "t_menu_back", Centre, new Vector2(260, -470), new Vector2(440, 76), back, 40, UISounds.BACK);
        page.SetActive(false);
        return page;
    }

    private static void Column(SceneObject parent, ControlsPage page, InputAction[] actions, float x)
    {
        MenuWidgets.Label(parent, "KeysHeading" + x, "t_ctl_keys", 34, Centre, new Vector2(x + 10, Top + 60), KeysBox, MenuWidgets.Highlight);
        MenuWidgets.Label(parent, "PadHeading" + x, "t_ctl_pad", 34, Centre, new Vector2(x + 290, Top + 60), PadBox, MenuWidgets.Highlight);
        for (var i = 0; i < actions.Length; i++)
        {
            // Declared inside the loop so that each button's lambda captures its own action.
            var action = actions[i];
            var y = Top - i * RowHeight;
            MenuWidgets.Label(parent, "Name_" + action, ControlNames.ActionTerm(action), 30, Centre, new Vector2(x - 290, y), NameBox);
            var keys = MenuWidgets.Button(parent, "Keys_" + action, "", Centre, new Vector2(x + 10, y), KeysBox, () => page.StartWaiting(action, pad: false), 28);
            var pad = MenuWidgets.Button(parent, "Pad_" + action, "", Centre, new Vector2(x + 290, y), PadBox, () => page.StartWaiting(action, pad: true), 28);
            // The buttons start with empty text, so the page needs these references to show the
            // current controls. Inactive children are included so that the lookup also succeeds
            // under a hidden panel.
            page.rows.Add((action, keys.Owner.GetComponentInChildren<RichText>(includeInactive: true)!, pad.Owner.GetComponentInChildren<RichText>(includeInactive: true)!));
        }
    }
}
