using Zell.Engine.Drawing;
using Zell.Engine.Text;

namespace Zell.Engine.UI;

/// <summary>What a graphic needs to add its quads: the draw list, its canvas order, the alpha of its groups and the glyph atlas.</summary>
public sealed class UIDrawContext
{
    internal UIDrawContext(DrawList drawList, GlyphAtlas glyphs)
    {
        DrawList = drawList;
        Glyphs = glyphs;
    }

    public DrawList DrawList { get; internal set; }

    public GlyphAtlas Glyphs { get; }

    public int CanvasOrder { get; internal set; }

    /// <summary>The product of the alphas of the canvas groups above the graphic.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    public void Add(in DrawQuad quad) => DrawList.AddScreen(quad, CanvasOrder);
}
