using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>A layer that drifts sideways on its own and jumps back by its width, so two copies side by side drift without end.</summary>
public sealed class ScrollingBGLayer : Component
{
    /// <summary>World units per second; negative drifts left (scene data).</summary>
    public float scrollSpeed;

    /// <summary>Its sprite's size.</summary>
    public Vector2 layerSize;

    /// <summary>Distance drifted since the last wrap.</summary>
    public Vector2 scrolledVal;

    protected override void Start()
    {
        if (GetComponent<SpriteRenderer>()?.Sprite is { } sprite) layerSize = sprite.Size * Owner.LossyScale;
    }

    protected override void Update()
    {
        var step = scrollSpeed * Time.DeltaTime;
        Owner.Position += new Vector2(step, 0f);
        scrolledVal.X += step;
        if (step < 0f && scrolledVal.X < -layerSize.X)
        {
            scrolledVal.X += layerSize.X;
            Owner.Position += new Vector2(layerSize.X, 0f);
        }
        else if (step > 0f && scrolledVal.X > layerSize.X)
        {
            scrolledVal.X -= layerSize.X;
            Owner.Position -= new Vector2(layerSize.X, 0f);
        }
    }
}
