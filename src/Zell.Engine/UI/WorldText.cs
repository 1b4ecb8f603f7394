using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Text;

namespace Zell.Engine.UI;

/// <summary>
/// Text placed in the world, in world units, drawn with the world's sprites by sorting layer and
/// order. Its box (width 0 for no wrapping) sits on the object by the pivot.
/// </summary>
public sealed class WorldText : Renderer, ITextDisplay, IColored
{
    // Layout runs at this many layout units per world unit, so shaping sees ordinary font sizes.
    private const float LayoutScale = 100f;
    private float fontSize = 0.5f;

    public WorldText()
    {
        Content.FontSize = fontSize * LayoutScale;
        Content.Wrap = false;
    }

    public TextContent Content { get; } = new();

    public string Text { get => Content.Text; set => Content.Text = value; }

    public Color Color { get => Content.Color; set => Content.Color = value; }

    public float Alpha { get => Content.Color.A; set => Content.Color = Content.Color.WithAlpha(value); }

    /// <summary>Font size in world units.</summary>
    public float FontSize { get => fontSize; set { fontSize = value; Content.FontSize = value * LayoutScale; } }

    /// <summary>The box in world units that alignment and wrapping use.</summary>
    public Vector2 BoxSize { get; set; } = new(4f, 1f);

    /// <summary>The point of the box at the object's position, 0..1 from the bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public TextLayout Layout => Content.GetLayout(BoxSize * LayoutScale, Runtime.UI.Localization.CurrentLanguage);

    public int CharacterCount => Layout.CharacterCount;

    public int VisibleCharacterCount => Layout.VisibleCharacterCount;

    /// <summary>The box around the visible characters in the object's local units.</summary>
    public Rect RenderedBounds => ToLocal(Layout.Bounds);

    public Rect GetCharacterBox(int index) => ToLocal(Layout.GetCharacterBox(index));

    public TextLayout Rebuild()
    {
        Content.Rebuild();
        return Layout;
    }

    public override void Draw(DrawList drawList, WorldRect visible)
    {
        var glyphs = Runtime.UI.Glyphs;
        var layout = Layout;
        var toWorld = LayoutToLocal() * Owner.DrawToWorld;
        var toScreen = toWorld * drawList.WorldToScreen;
        var pixelsPerUnit = new Vector2(toScreen.M11, toScreen.M12).Length();
        var key = SortKey;
        TextMeshBuilder.Build(layout, Content, glyphs, toWorld, pixelsPerUnit, 1f, q => drawList.AddWorld(q, key));
    }

    private Matrix3x2 LayoutToLocal()
    {
        var box = BoxSize * LayoutScale;
        var topLeft = new Vector2(-Pivot.X * box.X, (1 - Pivot.Y) * box.Y) + Content.OffsetInBox(Layout, box);
        return Matrix3x2.CreateTranslation(topLeft) * Matrix3x2.CreateScale(1f / LayoutScale);
    }

    private Rect ToLocal(Rect layoutRect)
    {
        var m = LayoutToLocal();
        return Rect.FromMinMax(Vector2.Transform(layoutRect.Min, m), Vector2.Transform(layoutRect.Max, m));
    }
}
