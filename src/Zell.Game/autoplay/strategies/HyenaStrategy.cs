using System.Collections;
using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// The hyena ground. On the way out she picks up the rock, throws it at the hyena in the way,
/// crouches before the pack and creeps past it, and walks on to the exit. On the way home she
/// waits out each gust in shade and walks to the next shade between gusts.
/// </summary>
public sealed class HyenaStrategy : AreaStrategy
{
    /// <summary>Seconds of calm the walk to the next shade needs, with time to spare.</summary>
    public const float CalmNeeded = 7f;

    private readonly int visitID;

    public HyenaStrategy(int visitID) => this.visitID = visitID;

    public override string sceneName => HyenaSceneBuilder.SceneName;
    public override int visit => visitID;

    private LevelHyena2? Hyenas => Level as LevelHyena2;

    protected override IEnumerator Run()
    {
        yield return WaitForPlay();
        if (visit == 0) yield return PassThePack();
        else yield return ShadeToShade();
        yield return WalkToExit();
    }

    private IEnumerator PassThePack()
    {
        if (Hyenas is { frontHyenaScaredByRock: false } && GirlX < HyenaSceneBuilder.AttackLeft)
        {
            yield return WalkTo(HyenaSceneBuilder.RockX - 0.3f);
            yield return Tap(InputAction.Interact);
            yield return Until(() => Girl is { } g && g.HoldingRock() && g.IsFullControlState());
            yield return WalkTo(HyenaSceneBuilder.WaitingHyenaArea.X - 3.5f);
            yield return Tap(InputAction.Throw);
            yield return Until(() => Hyenas is { frontHyenaScaredByRock: true });
        }
        yield return WalkTo(HyenaSceneBuilder.AttackLeft - 0.8f);
        yield return Crawl(HyenaSceneBuilder.HeartbeatRightX + 0.5f);
    }

    private IEnumerator ShadeToShade()
    {
        foreach (var x in HyenaSceneBuilder.ShadeCentres.Reverse())
        {
            if (x > GirlX) continue;
            yield return Until(() => Hyenas is { windIsStrong: false } h && h.windGentleTime - h.currWindTime >= CalmNeeded);
            yield return WalkTo(x);
            yield return Until(() => Hyenas is { windIsStrong: true });
            yield return Until(() => Hyenas is { windIsStrong: false });
        }
    }
}
