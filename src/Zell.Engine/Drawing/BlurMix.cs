namespace Zell.Engine.Drawing;

/// <summary>
/// How the blurred and the sharp picture combine after a run of blur passes: the sharp picture
/// times <paramref name="Sharp"/> plus the blurred one times <paramref name="Blurred"/> (per channel).
/// A blur of an already blurred picture counts as the same blur.
/// </summary>
public readonly record struct BlurMix(float Sharp, Color Blurred)
{
    public static BlurMix None { get; } = new(1f, Color.Black);

    public bool IsNone => Blurred.R <= 0f && Blurred.G <= 0f && Blurred.B <= 0f && Sharp == 1f;

    /// <summary>This mix followed by a blur tinted <paramref name="tint"/> laid over it with the tint's alpha.</summary>
    public BlurMix Then(Color tint)
    {
        var a = Math.Clamp(tint.A, 0f, 1f);
        var keep = 1f - a;
        return new BlurMix(Sharp * keep, new Color(
            Blurred.R * keep + (Sharp + Blurred.R) * tint.R * a,
            Blurred.G * keep + (Sharp + Blurred.G) * tint.G * a,
            Blurred.B * keep + (Sharp + Blurred.B) * tint.B * a));
    }
}
