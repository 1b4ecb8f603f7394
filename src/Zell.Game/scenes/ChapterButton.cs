/*
 * Decides once, in Start, whether a step is open by comparing the saved highest chapter with its
 * index, then sets the name's look through its ButtonHoverColorizer. Each frame the index text
 * takes the name's colour, and a click on an unlocked step goes to the scene's MainMenuScene.
 */
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A button of the chapter list: starts its step when unlocked; the step played last shows in blue, a locked one dimmed.</summary>
public sealed class ChapterButton : Component
{
    public const float LOCKED_ALPHA = 0.35f;
    public static readonly Color LastPlayedColor = new(0.52f, 0.7f, 0.89f);

    public Button? myButton;
    public RichText? nameText;
    public RichText? indexText;

    /// <summary>The step of the day this button starts (level data).</summary>
    public int sceneOrderIndex;

    public bool unlocked;

    protected override void Awake()
    {
        myButton ??= GetComponent<Button>();
        if (myButton is not null) myButton.Clicked += ChapterButtonClick;
    }

    protected override void Start()
    {
        var globals = Globals.GetInstance(Runtime);
        if (globals is null || nameText is null) return;
        // Inclusive: with a saved highest chapter of 3, steps 0 to 3 are open and step 4 is
        // locked.
        unlocked = globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT) >= sceneOrderIndex;
        var colorizer = nameText.Owner.GetComponent<ButtonHoverColorizer>();
        if (sceneOrderIndex == globals.GetLastPlayedSceneIndex())
        {
            nameText.Color = LastPlayedColor.WithAlpha(nameText.Color.A);
            // The colorizer rewrites the text from normalColor every frame, so the blue must be
            // set there too or it would be lost.
            if (colorizer is not null) colorizer.normalColor = LastPlayedColor;
        }
        else if (!unlocked)
        {
            if (myButton is not null) myButton.Interactable = false;
            if (colorizer is not null) colorizer.Enabled = false;
            nameText.Alpha = LOCKED_ALPHA;
        }
        CopyNameColor();
    }

    /// <summary>
    /// Hovering blends only the name, so the index has to follow it every frame.
    /// </summary>
    protected override void Update() => CopyNameColor();

    public void ChapterButtonClick()
    {
        if (!unlocked) return;
        UISounds.Play(Owner, UISounds.CLICK);
        Owner.Scene.FindComponent<MainMenuScene>()?.ChapterButtonPressed(this);
    }

    private void CopyNameColor()
    {
        if (nameText is not null && indexText is not null) indexText.Color = nameText.Color;
    }
}
