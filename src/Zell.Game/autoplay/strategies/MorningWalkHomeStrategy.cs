using System.Collections;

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
        yield return Crawl(MorningWalkSceneBuilder.OverhangLeft - 0.9f);
        yield return WalkTo(MorningWalkSceneBuilder.RockStepX + 1.3f);
        yield return Climb();
        yield return WalkToExit();
    }
}
