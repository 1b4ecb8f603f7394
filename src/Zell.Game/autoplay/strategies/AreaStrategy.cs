using System.Collections;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Core;
using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// What the walks' players share: finding the area and the girl, holding and tapping the keys of
/// the bindings table, charging a jump at an arrow, and walking on to the exit ahead.
/// </summary>
public abstract class AreaStrategy : IAreaStrategy
{
    /// <summary>Frames any single move may take before the player gives up on it.</summary>
    public const int MoveBudget = 60 * 60;

    protected Runtime Runtime { get; private set; } = null!;
    protected InputFeed Input { get; private set; } = null!;

    public abstract string sceneName { get; }
    public abstract int visit { get; }

    /// <summary>The way she travels: 1 on the way out, −1 home.</summary>
    protected int Ahead => visit == 0 ? 1 : -1;

    public IEnumerator Play(Runtime runtime, InputFeed input)
    {
        Runtime = runtime;
        Input = input;
        return Frames(Run());
    }

    /// <summary>The routine with its nested moves run in place, one frame per step.</summary>
    private static IEnumerator Frames(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) stack.Pop();
            else if (top.Current is IEnumerator nested) stack.Push(nested);
            else yield return null;
        }
    }

    protected abstract IEnumerator Run();

    protected WaterLevel? Level => Runtime.Scenes.GetSceneByName(sceneName)?.FindComponent<WaterLevel>();

    protected PlayerController? Girl => Runtime.Scenes.GetSceneByName(sceneName)?.FindComponent<PlayerController>();

    protected float GirlX => Girl?.Owner.GetX() ?? 0f;

    protected bool Playing => Level is { state: WaterLevel.LevelState.LEVEL_PLAY, levelTimeElapsed: > 0f };

    protected bool Left => Level is null || Level.IsDestroyed || Level.state == WaterLevel.LevelState.LEVEL_PASSIVE && Level.levelTimeElapsed > 1f;

    private Key KeyOf(InputAction action) => Runtime.Gestures.Actions.Bindings[action].Keys[0];

    protected static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    protected IEnumerator Until(Func<bool> done)
    {
        for (var i = 0; i < MoveBudget && !done(); i++) yield return null;
    }

    protected IEnumerator WaitForPlay() => Until(() => Playing);

    /// <summary>Holds the walk key of <paramref name="dir"/> until <paramref name="done"/>, then lets go.</summary>
    protected IEnumerator WalkUntil(int dir, Func<bool> done)
    {
        var key = KeyOf(dir > 0 ? InputAction.WalkRight : InputAction.WalkLeft);
        Input.PressKey(key);
        yield return Until(done);
        Input.ReleaseKey(key);
        yield return null;
    }

    /// <summary>Walks until she stands at <paramref name="x"/> or past it the way she goes.</summary>
    protected IEnumerator WalkTo(float x) => WalkUntil(Ahead, () => (GirlX - x) * Ahead >= 0f);

    protected IEnumerator Tap(InputAction action)
    {
        var key = KeyOf(action);
        Input.PressKey(key);
        yield return null;
        Input.ReleaseKey(key);
        yield return Frames(2);
    }

    /// <summary>An upward swipe at a climbable rock: waits until she stands on top.</summary>
    protected IEnumerator Climb()
    {
        yield return Tap(InputAction.Up);
        yield return Until(() => Girl is { } g && g.IsFullControlState() && g.Owner.Position.Y > 0.9f);
    }

    /// <summary>Crouches, walks crouched to <paramref name="pastX"/> and stands up again.</summary>
    protected IEnumerator Crawl(float pastX)
    {
        yield return Tap(InputAction.Down);
        yield return Until(() => Girl is { isSneaking: true } g && g.IsFullControlState());
        yield return WalkTo(pastX);
        yield return Tap(InputAction.Up);
        yield return Until(() => Girl is { isSneaking: false } g && g.IsFullControlState());
    }

    /// <summary>At an arrow: holds the jump key until the charge reaches the meter's mark, lets go, and waits for her landing.</summary>
    protected IEnumerator ChargeJump()
    {
        yield return Until(() => Girl is { currAnimationState: PlayerAnimationState.STARTING_JUMP });
        yield return Frames(40);
        var key = KeyOf(InputAction.Jump);
        Input.PressKey(key);
        var fullCan = Girl?.CarryingHeavyCan() ?? false;
        yield return Frames(fullCan ? 106 : 44);
        Input.ReleaseKey(key);
        yield return Until(() => Girl is { currAnimationState: PlayerAnimationState.JUMPING });
        yield return Until(() => Girl is { } g && g.IsFullControlState());
    }

    /// <summary>Stamina she rests back up to in the shade.</summary>
    public const float RestedStamina = 0.98f;

    private float Stamina => Globals.GetInstance(Runtime)?.currSessionData.currStamina ?? 1f;

    /// <summary>Walks from shade to shade ahead of her, resting in each until her strength is back.</summary>
    protected IEnumerator RestInShades(IEnumerable<float> centres)
    {
        foreach (var x in centres.OrderBy(x => x * Ahead))
        {
            if ((x - GirlX) * Ahead < 0f) continue;
            yield return WalkTo(x);
            yield return Until(() => Stamina >= RestedStamina);
        }
    }

    /// <summary>Walks on the way she goes until the area is left; jumps at any arrow she meets on the way.</summary>
    protected IEnumerator WalkToExit()
    {
        for (var i = 0; i < 8 && !Left; i++)
        {
            yield return WalkUntil(Ahead, () => Left || Girl is { currAnimationState: PlayerAnimationState.STARTING_JUMP });
            if (Girl is { currAnimationState: PlayerAnimationState.STARTING_JUMP }) yield return ChargeJump();
        }
    }
}
