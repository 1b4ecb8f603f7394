using System.Collections;

namespace Zell;

/// <summary>
/// The school yard either way: on the way out she walks to the boy with the slate (the slate
/// follows), and back from it on to the exit; on the way home she walks past the searching boys to
/// the shrub (the ball follows), and back from it home while they play. She rests in the shade on the way.
/// </summary>
public sealed class SchoolStrategy : AreaStrategy
{
    private readonly int visitID;

    public SchoolStrategy(int visitID) => this.visitID = visitID;

    public override string sceneName => SchoolSceneBuilder.SceneName;
    public override int visit => visitID;

    private LevelSchool? School => Level as LevelSchool;

    protected override IEnumerator Run()
    {
        yield return WaitForPlay();
        var target = visit == 0 ? School?.startMathObj : School?.startSoccerObj;
        var back = visit == 0 ? target is not { ActiveInHierarchy: true } : School is { ballFound: true };
        if (!back && target is not null)
        {
            yield return RestInShades(SchoolSceneBuilder.ShadeCentres.Where(x => (target.Position.X - x) * Ahead > 0f));
            yield return WalkUntil(Ahead, () => Left || School is { } school && school.PlayerTouchingActionTarget(target));
            yield break;
        }
        yield return RestInShades(SchoolSceneBuilder.ShadeCentres);
        yield return WalkToExit();
    }
}
