using System.Collections;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// The creek either way. On the way out she pushes the boulder into the ditch, crosses on it and
/// walks into the creek, which takes her into its microgame; back from it she walks on to the
/// exit. On the way home she rests from shade to shade past the dry bed to the left exit.
/// </summary>
public sealed class BadWaterStrategy : AreaStrategy
{
    private readonly int visitID;

    public BadWaterStrategy(int visitID) => this.visitID = visitID;

    public override string sceneName => BadWaterSceneBuilder.SceneName;
    public override int visit => visitID;

    private LevelBadWater? Creek => Level as LevelBadWater;

    private float BoulderY => Creek?.boulder?.GetY() ?? 0f;

    protected override IEnumerator Run()
    {
        yield return WaitForPlay();
        if (visit == 0 && Creek?.stream is { ActiveSelf: true }) yield return PushBoulderIn();
        if (visit == 1) yield return RestInShades(BadWaterSceneBuilder.ShadeCentres);
        yield return WalkToExit();
    }

    private IEnumerator PushBoulderIn()
    {
        var inDitch = BadWaterSceneBuilder.DitchDepth - WalkPieceTemplates.BoulderSize.Y / 2f;
        yield return WalkTo(BadWaterSceneBuilder.BoulderX - WalkPieceTemplates.BoulderSize.X / 2f - 0.6f);
        var grab = Runtime.Gestures.Actions.Bindings[InputAction.Interact].Keys[0];
        Input.PressKey(grab);
        yield return Until(() => Girl is { currAnimationState: PlayerAnimationState.GRABBING });
        yield return WalkUntil(1, () => BoulderY < -inDitch + 0.02f);
        Input.ReleaseKey(grab);
        yield return Until(() => Girl is { } g && g.IsFullControlState());
    }
}
