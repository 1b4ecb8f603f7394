using System.Collections;
using Kestrelfen.Loomcraft.PimExtensionMethods;

namespace Zell;

/// <summary>The demo area's script: fade in, then the girl walks in and strolls from one end of the area to the other and back, the camera following her.</summary>
public sealed class DemoAreaLevel : WaterLevel
{
    /// <summary>How close to a turning point she gets before she heads back.</summary>
    public const float TurnReach = 0.5f;

    /// <summary>Level data: where she turns back at each end.</summary>
    public float strollLeftX = 2f;
    public float strollRightX = 46f;

    public override void StartLevel()
    {
        base.StartLevel();
        ChooseLevelScriptStd();
    }

    public override IEnumerator FirstVisitScript()
    {
        yield return TransIn();
        if (player is null) yield break;
        while (true)
        {
            yield return StrollTo(player, strollRightX);
            yield return StrollTo(player, strollLeftX);
        }
    }

    private static IEnumerator StrollTo(IAreaPlayer girl, float x)
    {
        girl.SetCursorTarget(x);
        while (MathF.Abs(girl.Owner.GetX() - x) > TurnReach) yield return null;
    }
}
