using System.Collections;

namespace Zell.Game.Tests.Microgames;

/// <summary>The school as a parent area: on the way out it fades in and leaves for the math slate; back from it, it plays its after-microgame script.</summary>
internal sealed class TestSchoolLevel : WaterLevel
{
    public List<string> Scripts { get; } = new();

    public override void StartLevel()
    {
        base.StartLevel();
        if (Globals is { currSessionData.beatCurrentMinigame: true }) StartScript(HelpedWithMath());
        else ChooseLevelScriptStd();
    }

    public override IEnumerator FirstVisitScript()
    {
        Scripts.Add("first visit");
        yield return TransIn();
        TransOutToScene(MathMicroSceneBuilder.SceneName);
    }

    private IEnumerator HelpedWithMath()
    {
        Scripts.Add("after microgame");
        yield return TransIn();
    }
}
