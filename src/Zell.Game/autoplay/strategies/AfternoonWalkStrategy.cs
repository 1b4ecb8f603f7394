using System.Collections;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;

namespace Zell;

/// <summary>The afternoon walk: on the way out she pushes the boulder into the pit and crosses on it; home she rests from shade to shade and walks on, jumping at the arrow.</summary>
public sealed class AfternoonWalkStrategy : AreaStrategy
{
    private readonly int visitID;

    public AfternoonWalkStrategy(int visitID) => this.visitID = visitID;

    public override string sceneName => AfternoonWalkSceneBuilder.SceneName;
    public override int visit => visitID;

    private float BoulderY => (Level as LevelAfternoonWalk)?.boulder?.GetY() ?? 0f;

    protected override IEnumerator Run()
    {
        yield return WaitForPlay();
        if (visit == 0) yield return PushBoulderIn();
        else yield return RestInShades(AfternoonWalkSceneBuilder.ShadeCentres);
        yield return WalkToExit();
    }

    private IEnumerator PushBoulderIn()
    {
        var pitLevel = AfternoonWalkSceneBuilder.PitDepth - WalkPieceTemplates.BoulderSize.Y / 2f;
        yield return WalkTo(AfternoonWalkSceneBuilder.BoulderX - WalkPieceTemplates.BoulderSize.X / 2f - 0.6f);
        var grab = Runtime.Gestures.Actions.Bindings[InputAction.Interact].Keys[0];
        Input.PressKey(grab);
        yield return Until(() => Girl is { currAnimationState: PlayerAnimationState.GRABBING });
        yield return WalkUntil(1, () => BoulderY < -pitLevel + 0.02f);
        Input.ReleaseKey(grab);
        yield return Until(() => Girl is { } g && g.IsFullControlState());
    }
}
