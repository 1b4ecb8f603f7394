namespace Zell.Engine.Drawing;

/// <summary>
/// A frame's full-screen passes folded into one copy of the world picture to the screen: the
/// colour grade (multiply then glow), the last shimmer, the blurs' mix and how far the picture is
/// halved for the blur.
/// </summary>
public sealed record PassComposite(ColorGrade Grade, HeatShimmerPass? Shimmer, BlurMix Blur, int DownSamples)
{
    public static PassComposite From(IReadOnlyList<FullScreenPass> passes)
    {
        var grade = ColorGrade.None;
        HeatShimmerPass? shimmer = null;
        var blur = BlurMix.None;
        var downSamples = 0;
        foreach (var pass in passes)
        {
            switch (pass)
            {
                case TimeOfDayGradientPass gradient: grade = grade.Then(gradient.Grade()); break;
                case HeatShimmerPass wave: shimmer = wave; break;
                case BlurPass b when b.DownSamples > 0:
                    blur = blur.Then(b.Color);
                    downSamples = Math.Max(downSamples, b.DownSamples);
                    break;
            }
        }
        return new PassComposite(grade, shimmer, blur, downSamples);
    }

    public bool Blurs => DownSamples > 0 && !Blur.IsNone;
}
