using System.Collections;

namespace Zell;

/// <summary>
/// The mountain descent either way. On the way out she walks down into the quarrelling men, which
/// takes her into their puzzle; back from it she stands past them and walks on to the exit. On
/// the way home she walks up past the well to the left exit.
/// </summary>
public sealed class DownMountainStrategy : AreaStrategy
{
    private readonly int visitID;

    public DownMountainStrategy(int visitID) => this.visitID = visitID;

    public override string sceneName => DownMountainSceneBuilder.SceneName;
    public override int visit => visitID;

    protected override IEnumerator Run()
    {
        yield return WaitForPlay();
        yield return WalkToExit();
    }
}
