/*
 * Waits for play to begin, then walks to the exit; the constructor takes both the scene name and
 * the visit, so one class can play different wide shots.
 */
using System.Collections;

namespace Zell;

/// <summary>A wide shot: she walks across to the exit ahead.</summary>
public sealed class WideshotStrategy : AreaStrategy
{
    private readonly string scene;
    private readonly int visitID;

    public WideshotStrategy(string scene, int visitID)
    {
        this.scene = scene;
        this.visitID = visitID;
    }

    public override string sceneName => scene;
    public override int visit => visitID;

    protected override IEnumerator Run()
    {
        yield return WaitForPlay();
        yield return WalkToExit();
    }
}
