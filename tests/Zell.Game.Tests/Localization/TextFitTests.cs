using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Localization;
using Zell.Engine.UI;
using Zell.Game.Tests.Menus;

namespace Zell.Game.Tests.Localization;

/// <summary>
/// The texts of the menus, splashes, intro, credits and HUD as the scenes build them, in every
/// language: each label laid out with its own settings in its own box (shrinking where the
/// label shrinks) must fit that box. Labels that switch between terms (the settings toggles, the
/// start button, the prompts line) are tried with each, the hint bar with every hint, the save
/// notice with every notice; the menu's run also carries the consent card.
/// </summary>
public class TextFitTests
{
    // Terms a label switches between while the scene runs.
    private static readonly string[][] Alternates =
    [
        [SettingsMenu.SOUNDS_ON_TERM, SettingsMenu.SOUNDS_OFF_TERM],
        [SettingsMenu.HAPTICS_ON_TERM, SettingsMenu.HAPTICS_OFF_TERM],
        [SettingsMenu.ANALYTICS_ON_TERM, SettingsMenu.ANALYTICS_OFF_TERM],
        [MainMenuScene.BEGIN_STORY_TERM, MainMenuScene.CONTINUE_TERM],
        [MenuPrompts.KEYS_TERM, MenuPrompts.PAD_TERM],
    ];

    public static TheoryData<string> Scenes => new(
        MainMenuSceneBuilder.SceneName,
        StorySceneBuilders.IntroSceneName,
        StorySceneBuilders.IntroShortSceneName,
        StorySceneBuilders.EndingSceneName,
        SplashSceneBuilders.OrvanaSceneName,
        SplashSceneBuilders.KestrelfenSceneName,
        DemoHudSceneBuilder.SceneName);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_label_fits_its_box_in_every_language(string scene)
    {
        using var rig = new MenuRig(startScene: scene, signInAtStart: true);
        rig.Harness.StepUntilSceneLoaded(scene);
        if (scene == MainMenuSceneBuilder.SceneName) ConsentPromptTemplate.Instantiate(rig.Globals.Owner);
        rig.Harness.Step(2);
        var localization = rig.Runtime.UI.Localization;
        var labels = rig.Runtime.Scenes.LoadedScenes.SelectMany(s => s.FindComponents<RichText>(includeInactive: true)).ToList();
        var hints = localization.Table.Keys.Where(IsHint).ToArray();
        string[] notices = [SaveManager.NOTICE_MOVED_ASIDE, SaveManager.NOTICE_HELD, SaveManager.NOTICE_SECOND_GAME, SaveManager.NOTICE_UNWRITABLE];
        Assert.NotEmpty(labels);
        var faults = new List<string>();
        foreach (var language in LanguageCodes.All)
        {
            localization.SetLanguage(language);
            foreach (var label in labels)
            {
                var terms = label.Owner.GetComponent<Localize>()?.Key is { Length: > 0 } key ? AlternativesOf(key)
                    : label.Owner.Name switch
                    {
                        "HintMessage" => hints,
                        "Words" when label.Owner.Parent?.Name == "NoticeBand" => notices,
                        _ => [],
                    };
                foreach (var term in terms)
                {
                    label.Text = localization.Lookup(term);
                    var layout = label.Layout;
                    var box = label.RectTransform.Size;
                    if (layout.Width > box.X + 0.5f || layout.Height > box.Y + 0.5f)
                        faults.Add($"{language} {label.Owner.Name} '{term}': {layout.Width:F0}x{layout.Height:F0} in {box.X:F0}x{box.Y:F0}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool IsHint(string key) => key.StartsWith("t_hint_", StringComparison.Ordinal) || key == "hud_demo_hint";

    private static string[] AlternativesOf(string key) => Alternates.FirstOrDefault(group => group.Contains(key)) ?? [key];
}
