/*
 * Builds a settings page from GameSettings.Sections, so a setting added there gets its row without
 * a change here. Create splits the sections over two columns and walks down each with a running y,
 * while Row makes the widgets for one setting and registers its text in the page component's rows.
 * Clicks on a setting go to GameSettingsPage.Change with a step of 1 or -1; leaving the page and
 * opening the controls list are left to the two actions passed in.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The settings panel's second page, in two columns of sections: a level has a minus and a plus
/// beside its text, a toggle or a choice is one button that steps through its values.
/// </summary>
public static class GameSettingsPageTemplate
{
    public const string HEADING_TERM = "t_set_more";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private const float ColumnX = 470f;
    private const float ColumnWidth = 860f;
    private const float Top = 370f;
    private const float HeadingHeight = 52f;
    private const float RowHeight = 58f;
    private static readonly Vector2 StepSize = new(84, 52);

    /// <summary>The page under the panel's root, hidden until opened; its controls section opens the controls list.</summary>
    public static SceneObject Create(SceneObject panel, Action back, Action openControls)
    {
        var page = panel.CreateChild("MoreSettings");
        page.AddComponent<RectTransform>().Stretch();
        HudWidgets.FullScreen(page, "Cover", new Color(0.07f, 0.05f, 0.035f, 0.97f));
        var component = page.AddComponent<GameSettingsPage>();
        MenuWidgets.Label(page, "Heading", HEADING_TERM, 64, Centre, new Vector2(0, 450), new Vector2(1400, 90));
        var columns = page.CreateChild("Columns");
        columns.AddComponent<RectTransform>().Stretch();
        columns.AddComponent<MirrorForRightToLeft>();
        var sections = GameSettings.Sections;
        // Rounds up, so the left column takes the odd one: five sections split into indexes 0 to 2
        // and 3 to 4. Sections are counted, not rows, so their lengths decide how far down each
        // column reaches.
        var half = (sections.Count + 1) / 2;
        for (var column = 0; column < 2; column++)
        {
            var x = column == 0 ? -ColumnX : ColumnX;
            var y = Top;
            for (var i = column * half; i < Math.Min(sections.Count, (column + 1) * half); i++)
            {
                var (heading, settings) = sections[i];
                MenuWidgets.Label(columns, heading, heading, 38, Centre, new Vector2(x, y), new Vector2(ColumnWidth, HeadingHeight), MenuWidgets.Highlight);
                // y is the centre of the next item. With its heading at 370, a section of three
                // settings has rows at 318, 260 and 202, and the next heading comes at 130.
                y -= HeadingHeight;
                foreach (var setting in settings)
                {
                    Row(columns, component, setting, new Vector2(x, y));
                    y -= RowHeight;
                }
                // The button follows whichever section holds ControlStyle and takes up a full row,
                // which moves the next section down.
                if (settings.Contains(GameSettings.ControlStyle))
                {
                    MenuWidgets.Button(columns, "ControlsButton", ControlsPageTemplate.OPEN_TERM, Centre, new Vector2(x, y), new Vector2(ColumnWidth, RowHeight - 6), openControls, 32);
                    y -= RowHeight;
                }
                y -= 14f;
            }
        }
        MenuWidgets.Button(page, "PageBackButton", "t_menu_back", Centre, new Vector2(0, -468), new Vector2(400, 80), back, 40, UISounds.BACK);
        page.SetActive(false);
        return page;
    }

    private static void Row(SceneObject parent, GameSettingsPage page, GameSetting setting, Vector2 at)
    {
        var size = new Vector2(ColumnWidth, RowHeight - 6);
        // Anything but a percentage gets one full-width button that steps forward only; its own
        // text is the one registered for the value.
        if (setting.Shape != GameSetting.Kind.Percent)
        {
            var button = MenuWidgets.Button(parent, setting.Key, setting.Term, Centre, at, size, () => page.Change(setting, 1), 32);
            page.rows.Add((setting, Computed(button.Owner.GetComponentInChildren<RichText>(includeInactive: true)!)));
            return;
        }
        // The step buttons lie flush with the row's ends: (860 - 84) / 2 puts them 388 to either
        // side. The label's width of 652 then leaves 20 clear between it and each button.
        MenuWidgets.Button(parent, setting.Key + "_Less", "t_set_less", Centre, at - new Vector2((size.X - StepSize.X) / 2, 0), StepSize, () => page.Change(setting, -1), 34);
        MenuWidgets.Button(parent, setting.Key + "_More", "t_set_plus", Centre, at + new Vector2((size.X - StepSize.X) / 2, 0), StepSize, () => page.Change(setting, 1), 34);
        var label = MenuWidgets.Label(parent, setting.Key, setting.Term, 32, Centre, at, size - new Vector2(2 * StepSize.X + 40, 0));
        page.rows.Add((setting, Computed(label)));
    }

    /// <summary>The row shows computed text, so its label no longer follows a term.</summary>
    private static RichText Computed(RichText label)
    {
        // Left enabled, Localize could put the plain term back over the computed text. A label
        // without one is returned unchanged.
        if (label.GetComponent<Engine.Localization.Localize>() is { } localize) localize.Enabled = false;
        return label;
    }
}
