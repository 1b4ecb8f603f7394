namespace Zell;

/// <summary>
/// The fallback for splashes, intro texts, credits and any scene without a strategy of its own:
/// watch, and tap the middle of the screen now and then, as a player moves a cut-scene on.
/// </summary>
public sealed class ScreenTapStrategy : IAutoplayStrategy
{
    /// <summary>Frames between taps: long enough to read what is shown first.</summary>
    public const int TAP_INTERVAL = 150;

    /// <summary>The credits scroll for 20 s; a scene of this kind still shown after two minutes is stuck.</summary>
    public int FrameBudget => 60 * 120;

    public void Play(AutoplayView view, AutoplayHands hands)
    {
        if (hands.Busy || view.FramesInScene == 0 || view.FramesInScene % TAP_INTERVAL != 0) return;
        hands.Tap(view.ScreenCentre);
    }
}
