namespace Zell;

/// <summary>Names of the scenes the game loads by name outside the day's scene order.</summary>
public static class SceneNames
{
    /// <summary>The scene that lives for the whole run: save manager, game state and their companions.</summary>
    public const string GlobalScene = "GlobalScene";

    /// <summary>The studio splash.</summary>
    public const string Kestrelfen = "Kestrelfen";

    public const string MainMenu = "MainMenu";

    public const string IntroStoryShort = "IntroStoryShort";

    public const string EndingCredits = "EndingCredits";
}
