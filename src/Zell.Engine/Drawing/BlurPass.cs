namespace Zell.Engine.Drawing;

/// <summary>
/// Blurs the drawn world by about <paramref name="Radius"/> screen pixels at 1080 lines and tints it
/// with <paramref name="Color"/>, whose alpha mixes the blurred picture over the sharp one.
/// </summary>
public sealed record BlurPass(int Radius, Color Color) : FullScreenPass
{
    /// <summary>How many times the picture is halved: 0 for no blur, up to 3 (an eighth).</summary>
    public int DownSamples => Radius switch
    {
        <= 0 => 0,
        <= 2 => 1,
        <= 6 => 2,
        _ => 3,
    };
}
