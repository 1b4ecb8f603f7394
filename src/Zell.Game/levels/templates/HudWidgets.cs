using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The HUD's palette and the pieces its templates are made of: screen covers, pictures, labels and pill buttons.</summary>
public static class HudWidgets
{
    public static readonly Color Ink = Color.FromHex("#5a4636");
    public static readonly Color Cream = Color.FromHex("#fffaf0");
    public static readonly Color Accent = Color.FromHex("#e57c45");
    public static readonly Color Pale = Color.FromHex("#efe2cf");
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A plain colour over the whole parent.</summary>
    public static SceneObject FullScreen(SceneObject parent, string name, Color color)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RawImage>(i => i.Color = color);
        obj.GetComponent<RectTransform>()!.Stretch();
        return obj;
    }

    /// <summary>A picture that lets the pointer through, centred on its place.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        ImageFill fill = ImageFill.None)
    {
        var obj = parent.CreateChild(name);
        var image = obj.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color;
            i.Fill = fill;
            i.RaycastTarget = false;
        });
        obj.GetComponent<RectTransform>()!.Place(anchor, position, size, Middle);
        return image;
    }

    /// <summary>A text showing a term (none when <paramref name="term"/> is empty), centred vertically in its box.</summary>
    public static SceneObject Label(SceneObject parent, string name, string term, float fontSize, Vector2 anchor, Vector2 position,
        Vector2 box, Color color, TextAlign align, Vector2? pivot = null)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RichText>(t =>
        {
            t.Color = color;
            t.RaycastTarget = false;
            t.Content.FontSize = fontSize;
            t.Content.Alignment = align;
            t.Content.VerticalAlignment = VerticalAlign.Middle;
        });
        obj.GetComponent<RectTransform>()!.Place(anchor, position, box, pivot ?? Middle);
        if (term.Length > 0) obj.AddComponent<Localize>(l => l.Key = term);
        return obj;
    }

    /// <summary>Lets a label's text shrink, down to <paramref name="minFontSize"/>, until it fits its box.</summary>
    public static RichText ShrinkToFit(SceneObject label, float minFontSize)
    {
        var text = label.GetComponent<RichText>()!;
        text.Content.AutoSize = true;
        text.Content.MinFontSize = minFontSize;
        return text;
    }

    /// <summary>A rounded button with a soft shadow and a term on it, shrinking to fit between its round ends; a press clicks.</summary>
    public static Button PillButton(SceneObject parent, string name, string term, Vector2 position, Vector2 size, Color face, Color text,
        Action onClick)
    {
        var obj = parent.CreateChild(name);
        var image = obj.AddComponent<Image>(i => i.Sprite = HudArt.Card(parent.Runtime.Drawing.Art, size, size.Y / 2, face));
        obj.GetComponent<RectTransform>()!.Place(Middle, position, size + new Vector2(2 * HudArt.CardMargin), Middle);
        ShrinkToFit(Label(obj, "Label", term, size.Y * 0.44f, Middle, new Vector2(0, 2), size - new Vector2(size.Y * 0.5f, 0), text, TextAlign.Center),
            size.Y * 0.22f);
        var button = obj.AddComponent<Button>(b => b.TargetGraphic = image);
        UISounds.OnClick(button, onClick);
        return button;
    }
}
