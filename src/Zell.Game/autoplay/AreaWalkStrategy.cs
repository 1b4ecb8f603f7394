using System.Numerics;
using Zell.Engine.Input;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The fallback for a walking area: once the area hands her the controls, hold the pointer a
/// little ahead of the girl toward the open exit and press anew every half second a little
/// further on, as a player walks her across (held or tapped, either control style follows).
/// When she stops gaining ground, or no exit is open yet: charge the jump at a lit arrow; else try
/// one remedy per stop in turn: flick upward (climb, stand up), hold the pointer on the nearest
/// thing on screen a tap can work that she has not tried yet (a script may wait for her to take
/// it) until she reaches it, flick downward (crouch to crawl), or charge a jump. With every exit
/// shut she goes for the things, tapping each a few times once there, as a player takes one item
/// per press; once all were tried they are tried again.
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

    /// <summary>Frames the pointer may stay on a thing: time to walk over to it.</summary>
    public const int THING_HOLD_FRAMES = 180;

    /// <summary>Closer than this to a thing, in world units across, she has reached it.</summary>
    public const float THING_REACH = 1.2f;

    /// <summary>Taps on a thing once she is there: a press after a taken one only re-aims, so every other tap takes.</summary>
    public const int TAPS_AT_THING = 6;

    /// <summary>Frames between two taps on a thing.</summary>
    public const int TAP_GAP = 10;

    private readonly HashSet<SceneObject> tried = new();
    private SceneObject? thing;
    private int thingFramesLeft;
    private float bestDistance = float.MaxValue;
    private int framesWithoutProgress;
    private int framesHeld;
    private int remedy;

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
        if (thing is not null)
        {
            HoldOnThing(view, hands, girl);
            return;
        }
        var direction = WalkDirection(view, girl);
        if (view.OpenExit is null && view.Interactables.Count > 0)
        {
            GetPast(view, hands, girl, direction);
            return;
        }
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

    /// <summary>A lit arrow first; otherwise the remedies in turn, one per stop: climb, a thing, crawl, jump.</summary>
    private void GetPast(AutoplayView view, AutoplayHands hands, Vector2 girl, float direction)
    {
        hands.LetGo();
        if (view.ArmedArrows.Count > 0)
        {
            hands.HoldKey(Key.Space, JUMP_CHARGE_FRAMES);
            return;
        }
        if (view.OpenExit is null && TryThing(view, girl)) return;
        switch (remedy++ % 4)
        {
            case 0:
                Flick(view, hands, girl, direction, 3f);
                break;
            case 1:
                if (!TryThing(view, girl)) Flick(view, hands, girl, direction, 3f);
                break;
            case 2:
                Flick(view, hands, girl, direction, -2f);
                break;
            default:
                hands.HoldKey(Key.Space, JUMP_CHARGE_FRAMES);
                break;
        }
    }

    private bool TryThing(AutoplayView view, Vector2 girl)
    {
        if (NearestUntried(view, girl) is not { } next) return false;
        tried.Add(next);
        thing = next;
        thingFramesLeft = THING_HOLD_FRAMES;
        return true;
    }

    /// <summary>A flick in front of her: upward climbs or stands her up, downward crouches her to crawl.</summary>
    private static void Flick(AutoplayView view, AutoplayHands hands, Vector2 girl, float direction, float rise)
    {
        var start = girl + new Vector2(direction * 0.5f, rise > 0 ? 0.5f : 2.5f);
        if (view.WorldToScreen(start) is { } from && view.WorldToScreen(start + new Vector2(0f, rise)) is { } to)
            hands.Swipe(Clamp(view, from), Clamp(view, to));
    }

    /// <summary>The nearest thing on screen not tried yet; when every one was tried, they all count as untried again.</summary>
    private SceneObject? NearestUntried(AutoplayView view, Vector2 girl)
    {
        var onScreen = view.Interactables.Where(o => view.WorldToScreen(o.Position) is { } p && view.OnScreen(p)).ToList();
        if (onScreen.Count > 0 && onScreen.All(tried.Contains)) tried.Clear();
        return onScreen.Where(o => !tried.Contains(o)).OrderBy(o => Vector2.Distance(o.Position, girl)).FirstOrDefault();
    }

    /// <summary>
    /// Keeps the pointer on the thing as the camera follows her there, then taps it; lets go when
    /// the time is up or the thing is gone.
    /// </summary>
    private void HoldOnThing(AutoplayView view, AutoplayHands hands, Vector2 girl)
    {
        var gone = --thingFramesLeft <= 0 || thing is not { ActiveInHierarchy: true, IsDestroyed: false };
        if (gone || view.WorldToScreen(thing!.Position) is not { } point)
        {
            thing = null;
            bestDistance = float.MaxValue;
            hands.Release();
            return;
        }
        // With the way ahead open she takes the thing by reaching it while it is pressed; with every
        // exit shut, things give one item per press and want taps once she is there.
        if (view.OpenExit is not null || MathF.Abs(thing.Position.X - girl.X) > THING_REACH)
        {
            hands.HoldAt(Clamp(view, point));
            return;
        }
        hands.Release();
        for (var i = 0; i < TAPS_AT_THING; i++)
        {
            hands.Tap(Clamp(view, point));
            hands.Wait(TAP_GAP);
        }
        thing = null;
        bestDistance = float.MaxValue;
    }

    private static Vector2 Clamp(AutoplayView view, Vector2 point) =>
        Vector2.Clamp(point, new Vector2(8, 8), view.ScreenSize - new Vector2(8, 8));
}
