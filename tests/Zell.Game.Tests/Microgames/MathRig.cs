using System.Numerics;
using Zell.Engine.Input;
using Zell.Engine.Platform;
using Zell.Game.Tests.Areas;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Microgames;

/// <summary>
/// The game booted headless with a test "SchoolScene" (the test area with the school's hand-off)
/// as the math slate's parent, entered at the school's step of the way out. Taps go to the chalk
/// pads' buttons at their world centres, as a player's finger would. The music is off unless asked
/// for: a headless game composes a piece on the spot, which takes a while.
/// </summary>
internal sealed class MathRig : IDisposable
{
    public const string School = MicroMath.PARENT_SCENE;

    public MathRig(bool music = false)
    {
        Area = new AreaRig();
        Area.Globals.DEBUG_DISABLE_MUSIC = !music;
        Runtime.Scenes.Register(School, scene => AreaBuilder.Build<TestSchoolLevel>(scene, TestArea.Layout(withDeathPit: false), TestArea.Slots));
    }

    public AreaRig Area { get; }

    public GameHarness Harness => Area.Harness;

    public Engine.Core.Runtime Runtime => Area.Runtime;

    public Globals.SessionData Session => Area.Session;

    public RecordingHaptics Haptics => (RecordingHaptics)Runtime.Services.Get<IHaptics>()!;

    public int SchoolStep => Area.Globals.GetSceneIndex(School, 0);

    /// <summary>Enters the school on the way out; its script leaves for the slate, which is played from when it has slid in.</summary>
    public MicroMath EnterSlate()
    {
        Session.currSceneIndex = SchoolStep;
        Runtime.Scenes.LoadSceneAsync(School);
        return Area.WaitForPlay<MicroMath>(MathMicroSceneBuilder.SceneName, null, 600);
    }

    public MicroMath Slate => Area.Find<MicroMath>(MathMicroSceneBuilder.SceneName)!;

    public MathButtonArea DigitPad => Pad(confirm: false);

    public MathButtonArea ConfirmPad => Pad(confirm: true);

    private MathButtonArea Pad(bool confirm)
    {
        foreach (var scene in Runtime.Scenes.LoadedScenes)
            foreach (var pad in scene.FindComponents<MathButtonArea>())
                if (pad.isConfirmSet == confirm) return pad;
        throw new InvalidOperationException("no pad");
    }

    public static (int X, int Y) DigitButton(int digit) => (digit % 5, digit < 5 ? 1 : 0);

    public void TapDigit(int digit) => Harness.TapWorld(DigitPad.ButtonCentre(DigitButton(digit)));

    public void TapConfirm() => Harness.TapWorld(ConfirmPad.ButtonCentre((0, 0)));

    public void TapBack() => Harness.TapWorld(ConfirmPad.ButtonCentre((0, 1)));

    /// <summary>Presses on one digit, slides the finger onto another and lifts it there.</summary>
    public void Slide(int from, int to) =>
        Harness.DragWorld(DigitPad.ButtonCentre(DigitButton(from)), DigitPad.ButtonCentre(DigitButton(to)), 8);

    public void PressKey(Key key)
    {
        Harness.Host.Input.PressKey(key);
        Harness.Step();
        Harness.Host.Input.ReleaseKey(key);
        Harness.Step();
    }

    /// <summary>Steps until a judged answer has played out and the slate takes input again.</summary>
    public void WaitForInput() =>
        Harness.StepUntil(() => Slate.state == WaterLevel.LevelState.LEVEL_PLAY, 180, "the slate taking input again");

    /// <summary>Writes the answer of the shown sum on the pad and confirms it.</summary>
    public void AnswerRight()
    {
        foreach (var c in Slate.GetCurrEquation().answer.ToString(System.Globalization.CultureInfo.InvariantCulture)) TapDigit(c - '0');
        TapConfirm();
    }

    public string SlateText => Slate.equationTextObj!.Text;

    public TestSchoolLevel WaitForSchool() => Area.WaitForPlay<TestSchoolLevel>(School, null, 600);

    public List<string> MinigameEvents => Area.Analytics.Events
        .Where(e => e.Name.StartsWith("minigame_", StringComparison.Ordinal) || e.Name.StartsWith("chapter_", StringComparison.Ordinal))
        .Select(e => e.Name + " " + string.Join(",", e.Parameters.Select(p => p.Value))).ToList();

    public void Dispose() => Area.Dispose();
}
