using System.Numerics;

namespace Zell;

/// <summary>
/// The dirty-water microgame: drags each rock that still blocks its channel well clear of it,
/// then leaves the can where it drops, its spout in the pool, while the stream dries.
/// </summary>
public sealed class DirtyWaterStrategy : IAutoplayStrategy
{
    /// <summary>Frames one drag takes, as a hand lifts a rock aside.</summary>
    public const int DRAG_FRAMES = 20;

    /// <summary>Frames between letting go of one rock and reaching for the next.</summary>
    public const int DROP_GAP = 10;

    /// <summary>How far a rock is carried from its channel.</summary>
    public static readonly Vector2 Aside = new(1.6f, 0.6f);

    /// <summary>Three drags, the stream's 15 s of drying and the wait before leaving: well under a minute.</summary>
    public int FrameBudget => 60 * 60;

    public void Play(AutoplayView view, AutoplayHands hands)
    {
        if (hands.Busy || view.Area is not MicroDirtyWater { state: WaterLevel.LevelState.LEVEL_PLAY } game) return;
        if (game.stream?.rocks.FirstOrDefault(r => !r.lettingWaterThrough) is not { } rock) return;
        var from = rock.Owner.Position;
        var side = from.X < 0f ? -1f : 1f;
        if (view.WorldToScreen(from) is not { } start || view.WorldToScreen(from + Aside with { X = Aside.X * side }) is not { } end) return;
        hands.Drag(start, end, DRAG_FRAMES);
        hands.Wait(DROP_GAP);
    }
}
