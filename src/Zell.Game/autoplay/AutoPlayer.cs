using System.Globalization;
using Zell.Engine.Core;
using Zell.Engine.Input;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The built-in player. It sits in the runtime's input path and each frame looks at the scene
/// being played, lets that scene's strategy move its hands and hands the frame their input, so
/// the game sees a player's presses and nothing else. It notes every scene entered and ends the
/// run when the day is back in the main menu, the wanted scene is reached, the next scene is not
/// in the build, an error is logged or a scene goes on longer than its strategy's budget.
/// </summary>
public sealed class AutoPlayer : IInputSource
{
    private readonly AutoplayHands hands = new();
    private readonly List<AutoplayEntry> entries = new();
    private readonly AutoplayView view;
    private IAutoplayStrategy? strategy;
    private readonly Func<AutoplayView, IAutoplayStrategy> strategies;
    private bool dayBegun;

    /// <param name="strategies">Chooses the strategy of each scene entered; the catalogue's by default.</param>
    public AutoPlayer(Runtime runtime, string? untilScene = null, Func<AutoplayView, IAutoplayStrategy>? strategies = null)
    {
        Runtime = runtime;
        UntilScene = untilScene;
        this.strategies = strategies ?? AutoplayCatalog.For;
        view = new AutoplayView(runtime);
    }

    public Runtime Runtime { get; }

    /// <summary>The run ends when this scene is entered; null plays the whole day.</summary>
    public string? UntilScene { get; }

    /// <summary>Every scene entered so far, in order.</summary>
    public IReadOnlyList<AutoplayEntry> Entries => entries;

    /// <summary>Null while playing; how the run ended once it has.</summary>
    public AutoplayOutcome? Outcome { get; private set; }

    public event Action<AutoplayEntry>? SceneEntered;

    /// <summary>Takes the runtime's input from now on; scenes already loaded count as entered.</summary>
    public void Attach()
    {
        Runtime.InputSource = this;
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;
        Runtime.Scenes.SceneMissing += OnSceneMissing;
        Runtime.Log.LineWritten += OnLogLine;
        foreach (var scene in Runtime.Scenes.LoadedScenes.ToArray()) OnSceneLoaded(scene);
    }

    /// <summary>Gives the input back to the device.</summary>
    public void Detach()
    {
        if (Runtime.InputSource == this) Runtime.InputSource = null;
        Runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        Runtime.Scenes.SceneMissing -= OnSceneMissing;
        Runtime.Log.LineWritten -= OnLogLine;
    }

    public InputSnapshot NextInput(Runtime runtime, InputSnapshot device)
    {
        if (Outcome is not null) return InputSnapshot.Empty;
        view.FramesInScene++;
        if (strategy is not null && view.FramesInScene > strategy.FrameBudget)
        {
            End(AutoplayOutcome.Failed(StallMessage(strategy.FrameBudget)));
            return InputSnapshot.Empty;
        }
        if (!AnswerConsent() && view.Scene is not null) (strategy ??= strategies(view)).Play(view, hands);
        return hands.NextFrame();
    }

    /// <summary>A consent question over the scene is answered first, with its no button, as a player would.</summary>
    private bool AnswerConsent()
    {
        if (view.ConsentPrompt is null) return false;
        if (!hands.Busy && view.PressableButton(ConsentPromptTemplate.NO_BUTTON) is { } no) hands.Tap(no);
        return true;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneCatalog.GlobalScene || Outcome is not null) return;
        var globals = Globals.GetInstance(Runtime);
        var inDay = globals is not null && globals.IsAreaScene(scene.Name);
        view.Scene = scene;
        view.Visit = inDay ? globals!.GetCurrVisitID() : -1;
        view.FramesInScene = 0;
        hands.LetGo();
        strategy = null;
        var entry = new AutoplayEntry(scene.Name, view.Visit, Runtime.Time.FrameCount, Runtime.Time.UnscaledTime);
        entries.Add(entry);
        SceneEntered?.Invoke(entry);
        if (scene.Name == UntilScene) End(AutoplayOutcome.Done($"reached {scene.Name}"));
        else if (scene.Name == SceneNames.MainMenu && dayBegun) End(AutoplayOutcome.Done("the day ended back in MainMenu"));
        dayBegun |= inDay || scene.Name == SceneNames.IntroStoryShort;
    }

    /// <summary>The day goes on to a scene this build does not have yet: the furthest the day can be played.</summary>
    private void OnSceneMissing(string name)
    {
        if (Outcome is not null) return;
        var step = Globals.GetInstance(Runtime) is { } globals && globals.IsAreaScene(name)
            ? string.Create(CultureInfo.InvariantCulture, $" (step {globals.currSessionData.currSceneIndex}, visit {globals.GetCurrVisitID()})")
            : "";
        End(AutoplayOutcome.Done($"the day stops before {name}{step}: that scene is not in this build yet"));
    }

    private void OnLogLine(LogLevel level, string line)
    {
        if (level == LogLevel.Error && Outcome is null) End(AutoplayOutcome.Failed($"error logged in {Describe()}: {line}"));
    }

    private string StallMessage(int budget)
    {
        var girl = view.GirlPosition is { } at
            ? string.Create(CultureInfo.InvariantCulture, $"the girl is at ({at.X:0.00}, {at.Y:0.00})")
            : "no girl in the scene";
        return string.Create(CultureInfo.InvariantCulture, $"stalled: no scene change within {budget} frames in {Describe()}; {girl}");
    }

    private string Describe() => view.Scene is null ? "no scene"
        : view.Visit >= 0 ? string.Create(CultureInfo.InvariantCulture, $"{view.SceneName} visit {view.Visit}") : view.SceneName;

    private void End(AutoplayOutcome outcome)
    {
        Outcome = outcome;
        hands.LetGo();
    }
}
