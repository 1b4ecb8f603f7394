using System.Collections;

namespace Zell;

/// <summary>The morning walk on the way out: climbs the rock step, crawls under the overhang, jumps the ravine.</summary>
public sealed class MorningWalkOutStrategy : AreaStrategy
{
    public override string sceneName => MorningWalkSceneBuilder.SceneName;
    public override int visit => 0;

    protected override IEnumerator Run()
    {
        yield return WaitForPlay();
        yield return WalkTo(MorningWalkSceneBuilder.RockStepX - 1.3f);
        yield return Climb();
        yield return WalkTo(MorningWalkSceneBuilder.OverhangLeft - 1.2f);
        yield return Crawl(MorningWalkSceneBuilder.OverhangRight + 0.9f);
        yield return WalkToExit();
    }
}
