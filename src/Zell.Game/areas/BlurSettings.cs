using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>Feeds the blur pass its radius and tint every frame; radius 0 leaves the picture sharp.</summary>
public sealed class BlurSettings : Component
{
    /// <summary>The blur pass on the same object.</summary>
    public Blur? myMaterial;

    public int radius;

    public Color color = Color.White;

    protected override void Awake() => myMaterial = GetComponent<Blur>();

    protected override void Update()
    {
        if (myMaterial is null) return;
        myMaterial.Radius = radius;
        myMaterial.Color = color;
    }
}
