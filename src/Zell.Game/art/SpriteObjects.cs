/*
 * Creates a child object, gives it a position and an equal scale on both axes, and attaches a
 * renderer for the named picture.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>Makes child objects that show one named picture on a sorting layer.</summary>
public static class SpriteObjects
{
    public static SceneObject Create(SceneObject parent, string name, string art, Vector2 position, string layer, int order,
        float scale = 1f, bool flipX = false)
    {
        var obj = parent.CreateChild(name);
        obj.Position = position;
        obj.LocalScale = new Vector2(scale, scale);
        obj.AddComponent<SpriteRenderer>(r =>
        {
            // The picture is looked up by name in the art of the parent's runtime, so it has to be
            // registered before this runs.
            r.Sprite = parent.Runtime.Drawing.Art.Get(art);
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            r.FlipX = flipX;
        });
        return obj;
    }
}
