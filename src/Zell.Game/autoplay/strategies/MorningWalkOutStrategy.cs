using System.Collections;
using Zell.Engine.Input;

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

    private IEnumerator Climb()
    {
        yield return Tap(InputAction.Up);
        yield return Until(() => Girl is { } g && g.IsFullControlState() && g.Owner.Position.Y > 0.9f);
    }

    private IEnumerator Crawl(float pastX)
    {
        yield return Tap(InputAction.Down);
        yield return Until(() => Girl is { isSneaking: true } g && g.IsFullControlState());
        yield return WalkTo(pastX);
        yield return Tap(InputAction.Up);
        yield return Until(() => Girl is { isSneaking: false } g && g.IsFullControlState());
    }
}
