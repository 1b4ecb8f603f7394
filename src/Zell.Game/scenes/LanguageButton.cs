using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A language of the settings panel, under its own name; the language in force shows in blue.</summary>
public sealed class LanguageButton : Component
{
    public static readonly Color ActiveColor = new(0.52f, 0.7f, 0.89f);
    public static readonly Color OtherColor = new(0.925f, 0.79f, 0.66f);

    public Button? myButton;
    public ButtonHoverColorizer? hoverColorizer;
    public RichText? nameText;

    /// <summary>One of the game's language codes (level data).</summary>
    public string languageCode = Globals.ENGLISH;

    protected override void Awake()
    {
        myButton ??= GetComponent<Button>();
        if (myButton is not null) myButton.Clicked += LanguageButtonClick;
    }

    protected override void Update()
    {
        if (hoverColorizer is null) return;
        var active = Globals.GetInstance(Runtime)?.activeLanguageCode == languageCode;
        hoverColorizer.normalColor = active ? ActiveColor : OtherColor;
    }

    /// <summary>The menu takes the choice; the in-game settings panel, which has no menu, takes it itself.</summary>
    public void LanguageButtonClick()
    {
        UISounds.Play(Owner, UISounds.CLICK);
        if (Owner.Scene.FindComponent<MainMenuScene>() is { } menu) menu.LanguageButtonPressed(this);
        else SettingsMenu.ChooseLanguage(Runtime, languageCode);
    }
}
