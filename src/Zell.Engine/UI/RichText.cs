using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Text;

namespace Zell.Engine.UI;

/// <summary>
/// Text on a UI rectangle: laid out inside it (wrapping at its width unless told not to), drawn
/// from the glyph atlas, with a colour per character. Rectangle units are canvas reference units.
/// </summary>
public sealed class RichText : Graphic, ITextDisplay
{
    public TextContent Content { get; } = new();

    public string Text { get => Content.Text; set => Content.Text = value; }

    public override Color Color { get => Content.Color; set => Content.Color = value; }

    /// <summary>The layout for the rectangle and language as they are now.</summary>
    public TextLayout Layout => Content.GetLayout(RectTransform.Size, Runtime.UI.Localization.CurrentLanguage);

    public int CharacterCount => Layout.CharacterCount;

    public int VisibleCharacterCount => Layout.VisibleCharacterCount;

    /// <summary>The box around the visible characters, in the rectangle's local units.</summary>
    public Rect RenderedBounds => Layout.Bounds.Offset(Origin());

    /// <summary>The box of one character in the rectangle's local units.</summary>
    public Rect GetCharacterBox(int index) => Layout.GetCharacterBox(index).Offset(Origin());

    /// <summary>Lays the text out again now.</summary>
    public TextLayout Rebuild()
    {
        Content.Rebuild();
        return Layout;
    }

    protected internal override void Draw(UIDrawContext context)
    {
        var layout = Layout;
        var toScreen = Matrix3x2.CreateTranslation(Origin()) * Owner.LocalToWorld;
        var pixelsPerUnit = new Vector2(toScreen.M11, toScreen.M12).Length();
        var tint = Tint;
        TextMeshBuilder.Build(layout, Content, context.Glyphs, toScreen, pixelsPerUnit, context.GroupAlpha,
            q => context.Add(q with { Color = q.Color * tint }));
    }

    /// <summary>The layout's top-left corner in local units.</summary>
    private Vector2 Origin()
    {
        var rect = RectTransform.Rect;
        return new Vector2(rect.X, rect.YMax) + Content.OffsetInBox(Layout, rect.Size);
    }
}
