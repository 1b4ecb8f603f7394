using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell.Engine.UI;

/// <summary>
/// A rectangle showing a sprite (or a plain colour without one), optionally only a part of it:
/// the fill amount grows from the left, from the bottom, or clockwise from twelve o'clock.
/// </summary>
public sealed class Image : Graphic
{
    private const float StripPixels = 2f;
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageFill Fill { get; set; }

    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    protected internal override void Draw(UIDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0 || Fill != ImageFill.None && fillAmount <= 0) return;
        var region = Sprite?.GetRegion();
        var texture = region?.Texture;
        var uvTl = region?.UvTopLeft ?? Vector2.Zero;
        var uvBr = region?.UvBottomRight ?? Vector2.One;
        var rect = RectTransform.Rect;
        var m = Owner.LocalToWorld;
        switch (Fill)
        {
            case ImageFill.Horizontal:
                AddPart(context, m, texture, rect, uvTl, uvBr, color, 0, 0, fillAmount, 1);
                break;
            case ImageFill.Vertical:
                AddPart(context, m, texture, rect, uvTl, uvBr, color, 0, 0, 1, fillAmount);
                break;
            case ImageFill.Radial360:
                AddRadial(context, m, texture, rect, uvTl, uvBr, color);
                break;
            default:
                AddRect(context, m, texture, rect, uvTl, uvBr, color);
                break;
        }
    }

    /// <summary>
    /// Radial fill as thin horizontal strips; on each strip the filled part of the clockwise sweep
    /// is at most two spans, cut exactly where the sweep's edge crosses the strip's middle.
    /// </summary>
    private void AddRadial(UIDrawContext context, Matrix3x2 m, Drawing.TextureData? texture, Rect rect,
        Vector2 uvTl, Vector2 uvBr, Color color)
    {
        var pixelHeight = rect.Height * new Vector2(m.M21, m.M22).Length();
        var strips = Math.Clamp((int)(pixelHeight / StripPixels), 8, 512);
        var sweep = fillAmount * MathF.Tau;
        Span<float> cuts = stackalloc float[4];
        for (var s = 0; s < strips; s++)
        {
            var v0 = s / (float)strips;
            var v1 = (s + 1) / (float)strips;
            var y = (v0 + v1) / 2 - 0.5f;
            var spans = FilledSpans(y, sweep, cuts);
            for (var k = 0; k < spans; k++)
                AddPart(context, m, texture, rect, uvTl, uvBr, color, cuts[2 * k] + 0.5f, v0, cuts[2 * k + 1] + 0.5f, v1);
        }
    }

    /// <summary>
    /// On the line at height y (unit square centred at the origin), the x-spans whose angle,
    /// measured clockwise from straight up, is at most the sweep. Each half of the line (left and
    /// right of the centre) has the angle changing one way only, so it holds at most one span.
    /// </summary>
    internal static int FilledSpans(float y, float sweep, Span<float> cuts)
    {
        var n = 0;
        n = HalfSpan(y, sweep, -0.5f, 0f, cuts, n);
        n = HalfSpan(y, sweep, 0f, 0.5f, cuts, n);
        return n / 2;
    }

    private static int HalfSpan(float y, float sweep, float a, float b, Span<float> cuts, int n)
    {
        const float Edge = 1e-6f;
        var ta = Angle(a == 0 ? Edge : a, y);
        var tb = Angle(b == 0 ? -Edge : b, y);
        var inA = ta <= sweep;
        var inB = tb <= sweep;
        if (!inA && !inB) return n;
        float from = a, to = b;
        if (inA != inB)
        {
            var cross = Math.Clamp(y * MathF.Tan(sweep), a, b);
            if (inA) to = cross;
            else from = cross;
        }
        if (to <= from) return n;
        cuts[n] = from;
        cuts[n + 1] = to;
        return n + 2;
    }

    /// <summary>Clockwise angle from straight up, in 0..2pi.</summary>
    private static float Angle(float x, float y)
    {
        var t = MathF.Atan2(x, y);
        return t < 0 ? t + MathF.Tau : t;
    }

    /// <summary>Adds the part of the rectangle between two fractions on each axis, with the matching part of the UVs.</summary>
    private static void AddPart(UIDrawContext context, Matrix3x2 m, Drawing.TextureData? texture, Rect rect,
        Vector2 uvTl, Vector2 uvBr, Color color, float u0, float v0, float u1, float v1)
    {
        var part = new Rect(rect.X + rect.Width * u0, rect.Y + rect.Height * v0, rect.Width * (u1 - u0), rect.Height * (v1 - v0));
        var uvSize = uvBr - uvTl;
        // UV v runs down the texture while v0/v1 run up the rectangle.
        var tl = new Vector2(uvTl.X + uvSize.X * u0, uvTl.Y + uvSize.Y * (1 - v1));
        var br = new Vector2(uvTl.X + uvSize.X * u1, uvTl.Y + uvSize.Y * (1 - v0));
        AddRect(context, m, texture, part, tl, br, color);
    }
}
