namespace Zell.Engine.Drawing;

/// <summary>A blur of the world with a tint; off at radius 0.</summary>
public sealed class Blur : FullScreenEffect
{
    public int Radius { get; set; }

    public Color Color { get; set; } = Color.White;

    public override FullScreenPass? CreatePass() => Radius > 0 && Color.A > 0f ? new BlurPass(Radius, Color) : null;
}
