using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zell.Desktop.Effects;

/// <summary>A triangle strip over the whole target in clip space, cut into horizontal strips of equal height.</summary>
public static class CompositeStrips
{
    /// <summary>
    /// <paramref name="count"/> strips, bottom to top: two vertices (left, right) per edge, with
    /// texture v running from 1 at the bottom to 0 at the top.
    /// </summary>
    public static VertexPositionTexture[] Build(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        var vertices = new VertexPositionTexture[(count + 1) * 2];
        for (var i = 0; i <= count; i++)
        {
            var up = i / (float)count;
            vertices[i * 2] = new VertexPositionTexture(new Vector3(-1, up * 2f - 1f, 0), new Vector2(0, 1f - up));
            vertices[i * 2 + 1] = new VertexPositionTexture(new Vector3(1, up * 2f - 1f, 0), new Vector2(1, 1f - up));
        }
        return vertices;
    }
}
