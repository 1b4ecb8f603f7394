using System.Collections;
using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// The uphill path either way. On the way out she picks up the apple from the grass and walks up
/// to the goat, which comes to her and takes her into the lure; back from it she walks on past the
/// goat and its herdsman to the exit. On the way home she rests from shade to shade down to the left exit.
/// </summary>
public sealed class UphillStrategy : AreaStrategy
{
    private readonly int visitID;

    public UphillStrategy(int visitID) => this.visitID = visitID;

    public override string sceneName => UphillSceneBuilder.SceneName;
    public override int visit => visitID;

    private LevelUphill2? Uphill => Level as LevelUphill2;

    protected override IEnumerator Run()
    {
        yield return WaitForPlay();
        if (visit == 0 && Uphill?.goatBlock is { ActiveSelf: true })
        {
            yield return WalkTo(UphillSceneBuilder.AppleX - 0.3f);
            yield return Tap(InputAction.Interact);
            yield return Until(() => Girl is { } g && g.HoldingApple() && g.IsFullControlState());
            yield return WalkUntil(1, () => Left);
            yield break;
        }
        if (visit == 1) yield return RestInShades(UphillSceneBuilder.ShadeCentres);
        yield return WalkToExit();
    }
}
