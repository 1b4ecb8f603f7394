/*
 * Turns the overlay's state and the screen size into a picture: boxes, labels and the rectangles
 * the pointer can hit. Build makes a fresh picture on each call and fills it with the menu button
 * or the panel, never both. Coordinates are pixels with y growing upwards, so a rectangle's X and
 * Y are its lower left corner. Boxes are added back to front, and that order must be kept. Nothing
 * is remembered between calls.
 */
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>
/// Where the desktop service's overlay and its menu button sit on a screen of a given size, and
/// what they show. Sizes follow the screen height (designed at 720 pixels).
/// </summary>
public static class OrvanaOverlayLayout
{
    private const float ReferenceHeight = 720f;
    private const float ButtonSize = 56f;
    private const float ButtonMargin = 16f;
    private const float PanelWidth = 520f;
    private const float RowHeight = 44f;
    private const float RowGap = 8f;
    private const float Padding = 20f;
    /// <summary>
    /// Both row markers are negative so that they can't collide with entry indexes, which start at
    /// 0.
    /// </summary>
    private const int TextRow = -1;
    private const int NameFieldRow = -2;

    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Panel = new(0.12f, 0.10f, 0.09f, 0.96f);
    public static readonly Color Row = new(0.26f, 0.21f, 0.18f);
    public static readonly Color SelectedRow = new(0.85f, 0.55f, 0.25f);
    public static readonly Color CurrentMark = new(0.95f, 0.85f, 0.55f);
    public static readonly Color ButtonFace = new(0.85f, 0.55f, 0.25f, 0.9f);
    public static readonly Color ButtonBars = new(0.12f, 0.10f, 0.09f);

    /// <summary>The menu button's rectangle at a corner of the screen.</summary>
    public static OverlayRect ButtonRect(OrvanaButtonCorner corner, int screenWidth, int screenHeight)
    {
        // At 1080 pixels high the scale is 1.5, giving a button of 84 pixels and a margin of 24.
        // TopRight, and any value outside the enum, takes the last arm of the switch.
        var scale = screenHeight / ReferenceHeight;
        var size = ButtonSize * scale;
        var margin = ButtonMargin * scale;
        var left = margin;
        var right = screenWidth - margin - size;
        var bottom = margin;
        var top = screenHeight - margin - size;
        return corner switch
        {
            OrvanaButtonCorner.TopLeft => new OverlayRect(left, top, size, size),
            OrvanaButtonCorner.BottomLeft => new OverlayRect(left, bottom, size, size),
            OrvanaButtonCorner.BottomRight => new OverlayRect(right, bottom, size, size),
            OrvanaButtonCorner.CenterRight => new OverlayRect(right, (screenHeight - size) / 2f, size, size),
            _ => new OverlayRect(right, top, size, size),
        };
    }

    /// <summary>
    /// A null button means none is shown. While the overlay is open the picture's Button stays null
    /// too, so no rectangle is left to press under the panel.
    /// </summary>
    public static OrvanaOverlayPicture Build(OrvanaOverlay overlay, OrvanaButtonCorner? button, int screenWidth, int screenHeight)
    {
        var picture = new OrvanaOverlayPicture();
        if (button is { } corner && !overlay.IsOpen) AddButton(picture, ButtonRect(corner, screenWidth, screenHeight));
        if (overlay.IsOpen) AddPanel(picture, overlay, screenWidth, screenHeight);
        return picture;
    }

    private static void AddButton(OrvanaOverlayPicture picture, OverlayRect rect)
    {
        picture.Button = rect;
        picture.Boxes.Add(new OrvanaOverlayBox(rect, ButtonFace));
        var barHeight = rect.Height / 9f;
        for (var i = 0; i < 3; i++)
        {
            // The bars are centred at 0.3, 0.5 and 0.7 of the button's height; half a bar is
            // subtracted because Y is the lower edge.
            var y = rect.Y + rect.Height * (0.3f + 0.2f * i) - barHeight / 2f;
            picture.Boxes.Add(new OrvanaOverlayBox(new OverlayRect(rect.X + rect.Width * 0.25f, y, rect.Width * 0.5f, barHeight), ButtonBars));
        }
    }

    private static void AddPanel(OrvanaOverlayPicture picture, OrvanaOverlay overlay, int screenWidth, int screenHeight)
    {
        var scale = screenHeight / ReferenceHeight;
        // Rows are listed top to bottom, each with its entry index or a negative marker.
        var rows = new List<(string Text, int Entry)> { ("Profiles", TextRow) };
        if (overlay.CurrentMode == OrvanaOverlay.Mode.Naming)
        {
            rows[0] = ("New profile", TextRow);
            rows.Add(("Name: " + overlay.TypedName + "_", NameFieldRow));
            rows.Add(("Enter: create   Esc: back", TextRow));
        }
        else
        {
            for (var i = 0; i < overlay.Entries.Count; i++) rows.Add((EntryText(overlay, overlay.Entries[i]), i));
        }
        rows.Add(("Language: " + overlay.Language, TextRow));

        // The width is capped at 90% of the screen, which takes effect at 720 pixels high once the
        // screen is narrower than about 578.
        var width = MathF.Min(PanelWidth * scale, screenWidth * 0.9f);
        var row = RowHeight * scale;
        var gap = RowGap * scale;
        var pad = Padding * scale;
        // Three entries plus title and language make 5 rows: at scale 1 that is 40 + 220 + 32 =
        // 292 pixels.
        var height = pad * 2 + rows.Count * row + (rows.Count - 1) * gap;
        var panel = new OverlayRect((screenWidth - width) / 2f, (screenHeight - height) / 2f, width, height);
        picture.Boxes.Add(new OrvanaOverlayBox(new OverlayRect(0, 0, screenWidth, screenHeight), Backdrop));
        picture.Boxes.Add(new OrvanaOverlayBox(panel, Panel));

        // Starts at the upper edge and steps down by a row and a gap, since y grows upwards.
        var top = panel.Y + panel.Height - pad;
        foreach (var (text, entry) in rows)
        {
            var rect = new OverlayRect(panel.X + pad, top - row, panel.Width - pad * 2, row);
            top -= row + gap;
            picture.Labels.Add(new OrvanaOverlayLabel(text, rect));
            if (entry == NameFieldRow) picture.Boxes.Add(new OrvanaOverlayBox(rect, SelectedRow));
            if (entry < 0) continue;
            // Entries are added in index order, so a position in this list equals the overlay's
            // entry index, as EntryAt needs. The naming page adds none.
            picture.Entries.Add(rect);
            picture.Boxes.Add(new OrvanaOverlayBox(rect, entry == overlay.Selected ? SelectedRow : Row));
            // Entries without a profile compare null with the id and so get no mark.
            if (overlay.Entries[entry].Profile?.Id == overlay.CurrentProfileId)
                picture.Boxes.Add(new OrvanaOverlayBox(new OverlayRect(rect.X, rect.Y, rect.Height * 0.2f, rect.Height), CurrentMark));
        }
    }

    /// <summary>
    /// A Profile entry must carry a profile, as OrvanaOverlay.Open ensures; otherwise this throws.
    /// </summary>
    private static string EntryText(OrvanaOverlay overlay, OrvanaOverlayEntry entry) => entry.What switch
    {
        OrvanaOverlayEntry.Kind.Profile when entry.Profile!.Id == overlay.CurrentProfileId => entry.Profile.Name + " (signed in)",
        OrvanaOverlayEntry.Kind.Profile => entry.Profile!.Name,
        OrvanaOverlayEntry.Kind.NewProfile => "New profile",
        _ => "Close",
    };
}
