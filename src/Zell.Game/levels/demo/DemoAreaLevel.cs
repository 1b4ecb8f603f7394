using System.Collections;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>The demo area's script: fade in, then tour the camera from one end of the area to the other and back, over and over.</summary>
public sealed class DemoAreaLevel : WaterLevel
{
    /// <summary>Seconds for one way of the tour.</summary>
    public float tourSeconds = 14f;

    public override void StartLevel()
    {
        base.StartLevel();
        ChooseLevelScriptStd();
    }

    public override IEnumerator FirstVisitScript()
    {
        yield return TransIn();
        if (mainCamera is null) yield break;
        cameraFollowsPlayer = false;
        var half = mainCamera.GetWorldSizeHalf().X;
        var clamp = GetWorldClampRect();
        mainCamera.Owner.TweenMoveX(clamp.XMax - half, tourSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
