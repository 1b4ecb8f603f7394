using Zell.Engine.UI;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

public static class RectTransformExtensions
{
    /// <summary>The rectangle from the element's lower-left world corner, sized by its rectangle times its world scale.</summary>
    public static Rect GetWorldRect(this RectTransform rectTransform)
    {
        var corner = rectTransform.GetWorldCorners()[0];
        var scale = rectTransform.Owner.LossyScale;
        var size = rectTransform.Size;
        return new Rect(corner.X, corner.Y, size.X * scale.X, size.Y * scale.Y);
    }
}
