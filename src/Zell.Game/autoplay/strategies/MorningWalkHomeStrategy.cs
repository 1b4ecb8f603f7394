using System.Collections;
using Zell.Engine.Input;

namespace Zell;

/// <summary>The morning walk on the way home with the full can: jumps the ravine leftward, crawls back under the overhang, climbs over the rock step.</summary>
public sealed class MorningWalkHomeStrategy : AreaStrategy
{
    public override string sceneName => MorningWalkSceneBuilder.SceneName;
    public override int visit => 1;

    protected override IEnumerator Run()
    {
        yield return WaitForPlay();
        yield return WalkUntil(Ahead, () => Girl is { currAnimationState: PlayerAnimationState.STARTING_JUMP });
        yield return ChargeJump();
        yield return WalkTo(MorningWalkSceneBuilder.OverhangRight + 1.2f);
        yield return Tap(InputAction.Down);
        yield return Until(() => Girl is { isSneaking: true } g && g.IsFullControlState());
        yield return WalkTo(MorningWalkSceneBuilder.OverhangLeft - 0.9f);
        yield return Tap(InputAction.Up);
        yield return Until(() => Girl is { isSneaking: false } g && g.IsFullControlState());
        yield return WalkTo(MorningWalkSceneBuilder.RockStepX + 1.3f);
        yield return Tap(InputAction.Up);
        yield return Until(() => Girl is { } g && g.IsFullControlState() && g.Owner.Position.Y > 0.9f);
        yield return WalkToExit();
    }
}
