using System.Numerics;
using Zell.Engine.Input;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The fallback for a walking area: once the area hands her the controls, hold the pointer a
/// little ahead of the girl toward the open exit and press anew every half second a little
/// further on, as a player walks her across (held or tapped, either control style follows). When she stops
/// gaining ground: charge the jump at a lit arrow, else tap the nearest thing in reach she has not
/// tried yet (a script may wait for it), else flick upward in front of her to climb.
/// </summary>
public sealed class AreaWalkStrategy : IAutoplayStrategy
{
    /// <summary>How far ahead of her the pointer is held, in world units.</summary>
    public const float LEAD = 2.5f;

    /// <summary>Frames without progress before she tries to get past what stops her.</summary>
    public const int STUCK_FRAMES = 120;

    /// <summary>Closer than this to her last best distance is no progress, in world units.</summary>
    public const float PROGRESS_STEP = 0.1f;

    /// <summary>Frames one press of the walk is held before the pointer is lifted and pressed again further on.</summary>
    public const int HOLD_FRAMES = 30;

    /// <summary>Frames the jump key is held: a full charge.</summary>
    public const int JUMP_CHARGE_FRAMES = 60;

    /// <summary>How far from her a thing may be to be tried, in world units.</summary>
    public const float REACH = 4f;

    private readonly HashSet<SceneObject> tried = new();
    private float bestDistance = float.MaxValue;
    private int framesWithoutProgress;
    private int framesHeld;

    /// <summary>Ten minutes of play: a long area walked slowly, with fainting and waiting on scripts.</summary>
    public int FrameBudget => 60 * 60 * 10;

    public void Play(AutoplayView view, AutoplayHands hands)
    {
        if (hands.Busy) return;
        if (view.Area is not { state: WaterLevel.LevelState.LEVEL_PLAY } || view.GirlPosition is not { } girl || view.Girl is { ignoreControls: true })
        {
            if (hands.PointerHeld) hands.Release();
            return;
        }
        var direction = WalkDirection(view, girl);
        var distance = view.OpenExit is { } exit ? MathF.Abs(exit.Position.X - girl.X) : float.MaxValue;
        if (distance < bestDistance - PROGRESS_STEP)
        {
            bestDistance = distance;
            framesWithoutProgress = 0;
        }
        else if (++framesWithoutProgress >= STUCK_FRAMES)
        {
            framesWithoutProgress = 0;
            GetPast(view, hands, girl, direction);
            return;
        }
        if (view.WorldToScreen(girl + new Vector2(direction * LEAD, 0.8f)) is not { } point) return;
        if (++framesHeld >= HOLD_FRAMES && hands.PointerHeld)
        {
            framesHeld = 0;
            hands.Release();
            return;
        }
        hands.HoldAt(Clamp(view, point));
    }

    /// <summary>Toward the open exit; without one, right on the way out and left on the way home.</summary>
    private static float WalkDirection(AutoplayView view, Vector2 girl)
    {
        if (view.OpenExit is { } exit) return exit.Position.X >= girl.X ? 1f : -1f;
        return view.Visit > 0 ? -1f : 1f;
    }

    private void GetPast(AutoplayView view, AutoplayHands hands, Vector2 girl, float direction)
    {
        hands.LetGo();
        if (view.ArmedArrows.Count > 0)
        {
            hands.HoldKey(Key.Space, JUMP_CHARGE_FRAMES);
            return;
        }
        var untried = view.Interactables
            .Where(o => !tried.Contains(o) && Vector2.Distance(o.Position, girl) <= REACH)
            .OrderBy(o => Vector2.Distance(o.Position, girl)).FirstOrDefault();
        if (untried is not null && view.WorldToScreen(untried.Position) is { } point && view.OnScreen(point))
        {
            tried.Add(untried);
            hands.Tap(point);
            return;
        }
        if (view.WorldToScreen(girl + new Vector2(direction * 0.5f, 0.5f)) is { } from && view.WorldToScreen(girl + new Vector2(direction * 0.5f, 3f)) is { } to)
            hands.Swipe(Clamp(view, from), Clamp(view, to));
    }

    private static Vector2 Clamp(AutoplayView view, Vector2 point) =>
        Vector2.Clamp(point, new Vector2(8, 8), view.ScreenSize - new Vector2(8, 8));
}
