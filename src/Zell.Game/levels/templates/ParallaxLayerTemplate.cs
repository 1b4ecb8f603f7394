using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// A picture layer that scrolls with parallax against the area camera. A drifting layer is two
/// copies side by side, so it drifts without end.
/// </summary>
public static class ParallaxLayerTemplate
{
    public static SceneObject Instantiate(SceneObject parent, ParallaxLayerLayout layer, SceneObject camera, float leftBound)
    {
        var holder = parent.CreateChild(layer.Art + " Layer");
        holder.Position = layer.Position;
        holder.AddComponent<ParallaxBGLayer>(p =>
        {
            p.camera = camera;
            p.scrollFactor = layer.ScrollFactor;
            p.overrideInitialCamPosition = true;
            p.cameraStartPosOverride = new Vector3(leftBound, camera.Position.Y, 0f);
        });
        var picture = SpriteObjects.Create(holder, layer.Art, layer.Art, layer.Position, layer.SortingLayer, layer.Order, layer.Scale, layer.FlipX);
        if (layer.Drift == 0f) return holder;
        var width = picture.GetComponent<SpriteRenderer>()?.Sprite?.Size.X * layer.Scale ?? 0f;
        var copy = SpriteObjects.Create(picture, layer.Art + " Copy", layer.Art, layer.Position + new Vector2(width, 0f),
            layer.SortingLayer, layer.Order, layer.Scale);
        copy.LocalScale = Vector2.One;
        picture.AddComponent<ScrollingBGLayer>(s => s.scrollSpeed = layer.Drift);
        return holder;
    }
}
