using System.Collections;

namespace Zell.Game.Tests.Areas;

/// <summary>The test area's script: fade in (at a pending respawn point), arm the narrator mark, walk to the exit ahead, go on.</summary>
internal sealed class TestAreaLevel : WaterLevel
{
    public const int VoiceoverNumber = 7;
    public const char VoiceoverLetter = 'a';

    public List<string> Scripts { get; } = new();

    public override void StartLevel()
    {
        base.StartLevel();
        ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        CheckPlayVOSimple(0, VoiceoverNumber, VoiceoverLetter, true);
    }

    public override IEnumerator FirstVisitScript() => Walk("first visit", () => rightExit!);

    public override IEnumerator JourneyHomeScript() => Walk("journey home", () => leftExit!);

    private IEnumerator Walk(string name, Func<Engine.Objects.SceneObject> exit)
    {
        Scripts.Add(name);
        MovePlayerIfRespawning();
        yield return TransIn();
        shouldPlayVOs[0] = true;
        yield return WaitForPlayerArrived(exit());
        TransToNextLevel(false);
    }
}
