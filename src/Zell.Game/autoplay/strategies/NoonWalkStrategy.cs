using System.Collections;

namespace Zell;

/// <summary>The noon walk either way: walks from shade to shade and rests in each until her strength is back.</summary>
public sealed class NoonWalkStrategy : AreaStrategy
{
    private readonly int visitID;

    public NoonWalkStrategy(int visitID) => this.visitID = visitID;

    public override string sceneName => NoonWalkSceneBuilder.SceneName;
    public override int visit => visitID;

    protected override IEnumerator Run()
    {
        yield return WaitForPlay();
        yield return RestInShades(NoonWalkSceneBuilder.ShadeCentres);
        yield return WalkToExit();
    }
}
