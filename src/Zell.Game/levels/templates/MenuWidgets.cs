using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The pieces the menus and framing scenes are made of: localized labels, rounded buttons with hover colouring, panels.</summary>
public static class MenuWidgets
{
    public static readonly Color Sand = Color.FromHex("#f4dfbd");
    public static readonly Color Ink = Color.FromHex("#2b1d14");
    public static readonly Color Plate = new(0.17f, 0.11f, 0.08f, 0.78f);
    public static readonly Color PlateHover = Color.FromHex("#fff1d6");
    public static readonly Color Highlight = Color.FromHex("#ffd98a");

    /// <summary>A text showing a term, again whenever the language changes, shrinking down to half its size to fit its box.</summary>
    public static RichText Label(SceneObject parent, string name, string term, float size, Vector2 anchor, Vector2 position, Vector2 box,
        Color? color = null, TextAlign align = TextAlign.Center)
    {
        var text = HudWidgets.Label(parent, name, term, size, anchor, position, box, color ?? Sand, align, anchor).GetComponent<RichText>()!;
        text.Content.AutoSize = true;
        text.Content.MinFontSize = size * 0.5f;
        return text;
    }

    /// <summary>A panel of the scene's panel system: stretched, with its own canvas group.</summary>
    public static T Panel<T>(SceneObject parent, string name, Action<T>? levelData = null) where T : ZellGUI, new()
    {
        var panel = parent.CreateChild(name);
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<CanvasGroup>();
        return panel.AddComponent<T>(gui => levelData?.Invoke(gui));
    }

    /// <summary>
    /// A rounded button with a label; its own canvas group lets it fade as one item. The label
    /// brightens while the pointer or the focus is on it. A press plays <paramref name="sound"/>
    /// ("CLICK", "BACK" for going back, none when the action plays its own).
    /// </summary>
    public static Button Button(SceneObject parent, string name, string term, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, float fontSize = 46f, string? sound = UISounds.CLICK)
    {
        var obj = Plain(parent, name, anchor, position, size);
        var button = obj.GetComponent<Button>()!;
        var label = Label(obj, "Label", term, fontSize, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(40, 12));
        Colorize(label, button);
        UISounds.OnClick(button, onClick, sound);
        return button;
    }

    /// <summary>A rounded button without a label, for callers that fill it themselves.</summary>
    public static SceneObject Plain(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        var art = parent.Runtime.Drawing.Art;
        obj.AddComponent<Image>(i =>
        {
            i.Sprite = RoundedPlate(art, size);
            i.Color = Plate;
        });
        obj.GetComponent<RectTransform>()!.Place(anchor, position, size);
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<Button>(b =>
        {
            b.HoverColor = Color.White;
            b.PressedColor = new Color(0.8f, 0.75f, 0.7f);
            b.DisabledColor = Color.White;
        });
        return obj;
    }

    /// <summary>Hover and focus colouring of a button's label.</summary>
    public static ButtonHoverColorizer Colorize(RichText label, Button button) =>
        label.Owner.AddComponent<ButtonHoverColorizer>(c =>
        {
            c.hoverColor = Highlight;
            c.focusSource = button;
        });

    /// <summary>A full-screen plain colour that lets the pointer through.</summary>
    public static RawImage Backdrop(SceneObject parent, string name, Color color)
    {
        var image = HudWidgets.FullScreen(parent, name, color).GetComponent<RawImage>()!;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The controls line in the top-left corner (top-right when read from the right), for the device the player used last.</summary>
    public static MenuPrompts Prompts(SceneObject canvas)
    {
        var size = new Vector2(760, 60);
        var corner = canvas.CreateChild("Prompts Corner");
        // Mirrored into the top-right corner, the plate keeps clear of the profile service's menu button there.
        corner.AddComponent<RectTransform>().Stretch(right: MenuPrompts.TOP_RIGHT_CLEARANCE);
        corner.AddComponent<MirrorForRightToLeft>();
        var obj = corner.CreateChild("Prompts");
        var plate = obj.AddComponent<Image>(i =>
        {
            i.Sprite = RoundedPlate(canvas.Runtime.Drawing.Art, size);
            i.Color = Plate;
            i.RaycastTarget = false;
        });
        obj.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(24, -24), size);
        var group = obj.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksPointer = false;
        });
        var text = Label(obj, "Label", MenuPrompts.KEYS_TERM, 28, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(30, 8));
        text.RaycastTarget = false;
        // The line starts at the plate's reading end and keeps its full box, so it never wraps while the plate narrows.
        text.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(MenuPrompts.PLATE_PADDING / 2, 0f), size - new Vector2(MenuPrompts.PLATE_PADDING, 8), new Vector2(0f, 0.5f));
        text.Content.Alignment = TextAlign.Auto;
        obj.AddComponent<MirrorForRightToLeft>();
        return obj.AddComponent<MenuPrompts>(p =>
        {
            p.plate = plate;
            p.maxPlateWidth = size.X;
            p.label = text.Owner.GetComponent<Localize>();
            p.group = group;
        });
    }

    /// <summary>A rounded rectangle sprite of one size (in reference units), drawn once.</summary>
    public static Sprite RoundedPlate(ArtLibrary art, Vector2 size)
    {
        var name = $"ui/plate/{(int)size.X}x{(int)size.Y}";
        var units = size / 100f;
        return art.GetOrAdd(name, () => new VectorArt(name, units, new Vector2(0.5f, 0.5f), c =>
        {
            var radius = MathF.Min(units.X, units.Y) * 0.3f;
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawRoundRect(new SKRect(0, 0, units.X, units.Y), radius, radius, paint);
        }, "ui"));
    }
}
