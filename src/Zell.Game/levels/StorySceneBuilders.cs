/*
 * Builds the two intros and the end credits as text on a dark canvas, each run by a script on the
 * scene controller. The builders share one path: controller and fader, camera and canvas, text
 * lines, then the script with references to what was made. The intros get their lines from one
 * helper and differ in where the lines stand and in the skip button. The credits are laid out from
 * a table, with one height function used both to size the whole block and to step from line to
 * line.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The scenes around the day: the short and the long intro, and the end credits.</summary>
public static class StorySceneBuilders
{
    public const string IntroShortSceneName = MainMenuScene.INTRO_SCENE;
    public const string IntroSceneName = "IntroStory";
    public const string EndingSceneName = "EndingCredits";
    /// <summary>
    /// Also sets which text terms are used: 5 means t_intro_line_1 to t_intro_line_5, so raising it
    /// needs a further term.
    /// </summary>
    public const int IntroLineCount = 5;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Night = Color.FromHex("#0d0a12");

    /// <summary>The credits, top to bottom: term and font size.</summary>
    public static readonly IReadOnlyList<(string Term, float Size)> CreditLines = new (string, float)[]
    {
        ("t_menu_title", 150), ("t_credits_team", 54), ("t_credits_partnership", 36),
        ("t_credits_heading_story", 44), ("t_credits_story", 34),
        ("t_credits_heading_voice", 44), ("t_credits_voice", 34),
        ("t_credits_heading_libraries", 44), ("t_credits_libraries", 32),
        ("t_credits_heading_fonts", 44), ("t_credits_fonts", 32),
        ("t_credits_heading_thanks", 44), ("t_credits_thanks", 34),
    };

    public static void BuildIntroShort(Scene scene)
    {
        var controllerObject = scene.CreateObject("SceneController");
        SceneFaderTemplate.Instantiate(controllerObject);
        var canvas = SplashSceneBuilders.UICanvas(scene, "IntroCanvas", Night);
        // Every line stands on the same central spot, so they can be read only when shown one at a
        // time.
        var lines = IntroLines(canvas, IntroLineCount, (_, _) => Vector2.Zero);
        controllerObject.AddComponent<IntroSceneShort>(s => s.lines = lines);
    }

    public static void BuildIntro(Scene scene)
    {
        var controllerObject = scene.CreateObject("SceneController");
        SceneFaderTemplate.Instantiate(controllerObject);
        var canvas = SplashSceneBuilders.UICanvas(scene, "IntroCanvas", Night);
        // Steps of 150 units put the five lines at 300, 150, 0, -150 and -300, centred on the
        // canvas; with labels 140 tall, 10 units stay free between them.
        var lines = IntroLines(canvas, IntroLineCount, (i, _) => new Vector2(0, 300 - i * 150));
        // Button and script need each other: the click calls the script, and the script holds the
        // button's CanvasGroup. The lambda captures the variable, not its present null, so the
        // assignment further down is what a click will find.
        IntroScene intro = null!;
        var skip = MenuWidgets.Button(canvas, "SkipButton", "t_intro_skip", new Vector2(1, 0), new Vector2(-40, 40), new Vector2(300, 90),
            () => intro.ClickedSkip(), 38);
        // With the pivot on the same corner as the anchor, the offset (-40, 40) becomes the margin
        // between the button's corner and the canvas corner.
        skip.Owner.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0);
        FocusFrame.Create(canvas);
        UISounds.Build(canvas);
        intro = controllerObject.AddComponent<IntroScene>(s =>
        {
            s.lines = lines;
            s.skipButton = skip.Owner.GetComponent<CanvasGroup>();
        });
        controllerObject.AddComponent<MenuNavigator>();
    }

    public static void BuildEnding(Scene scene)
    {
        var controllerObject = scene.CreateObject("SceneController");
        SceneFaderTemplate.Instantiate(controllerObject);
        var canvas = SplashSceneBuilders.UICanvas(scene, "CreditsCanvas", Night);
        // An empty rectangle stretched over its parent canvas, handed to the script beside the
        // credits' own rectangle.
        var screen = canvas.CreateChild("Screen").AddComponent<RectTransform>();
        screen.Stretch();
        var credits = canvas.CreateChild("Credits");
        var rect = credits.AddComponent<RectTransform>();
        // Comes to 2295.8 with the present table. The block adds 160: 20 above the first line and
        // 140 below the last, where the learn-more line stands.
        var lineHeight = CreditLines.Sum(l => Height(l.Term, l.Size));
        // Starts just below the screen's bottom edge.
        rect.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1600, lineHeight + 160), new Vector2(0.5f, 1));
        var y = -20f;
        foreach (var (term, size) in CreditLines)
        {
            var height = Height(term, size);
            var line = MenuWidgets.Label(credits, term, term, size, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(1500, height));
            // A top pivot makes y the line's upper edge, so subtracting the line's height gives
            // the top of the next one.
            line.Owner.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);
            line.Content.VerticalAlignment = VerticalAlign.Top;
            y -= height;
        }
        var learnMore = MenuWidgets.Label(credits, "LearnMoreEnglish", "t_credits_learn_more", 32, new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1500, 60)).Owner;
        controllerObject.AddComponent<EndingScene>(s =>
        {
            s.screen = screen;
            s.credits = rect;
            s.learnMoreLineEnglish = learnMore;
        });
    }

    /// <summary>The room a credit line takes: its lines of text at its size, and a gap after a heading's block.</summary>
    private static float Height(string term, float size)
    {
        // The counts are kept by hand and must follow the texts: a term that grows without a new
        // count runs into the line below. Terms not named here count as one line.
        var lines = term switch
        {
            "t_credits_libraries" => 14,
            "t_credits_fonts" => 4,
            "t_credits_voice" or "t_credits_thanks" => 3,
            "t_credits_story" => 2,
            _ => 1,
        };
        // A heading stays close to the text it introduces. At size 44 it takes 1 * 44 * 1.35 + 10
        // = 69.4, while the two story lines at size 34 take 2 * 34 * 1.35 + 60 = 151.8.
        var gap = term.StartsWith("t_credits_heading", StringComparison.Ordinal) ? 10f : 60f;
        return lines * size * 1.35f + gap;
    }

    private static RichText[] IntroLines(SceneObject canvas, int count, Func<int, int, Vector2> position)
    {
        var lines = new RichText[count];
        for (var i = 0; i < count; i++)
        {
            // Names and terms count from 1 while the array counts from 0, so lines[0] shows
            // t_intro_line_1.
            lines[i] = MenuWidgets.Label(canvas, $"Line{i + 1}", $"t_intro_line_{i + 1}", 52, Centre, position(i, count), new Vector2(1500, 140),
                Color.FromHex("#f4e6cf"));
        }
        return lines;
    }
}
