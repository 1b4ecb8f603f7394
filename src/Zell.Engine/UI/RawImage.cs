using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell.Engine.UI;

/// <summary>A rectangle showing a whole texture, or a plain colour when it has none.</summary>
public sealed class RawImage : Graphic
{
    public TextureData? Texture { get; set; }

    protected internal override void Draw(UIDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0) return;
        AddRect(context, Owner.LocalToWorld, Texture, RectTransform.Rect, Vector2.Zero, Vector2.One, color);
    }
}
