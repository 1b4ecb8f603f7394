using System.Collections;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The settings panel inside areas and microgames: resume closes it and starts game time again,
/// quit leaves for the main menu. The player's toggles sit in its settings slot.
/// </summary>
public sealed class InGameSettingsPanel : ZellGUI
{
    public const float CLOSE_FADE_TIME = 0.25f;

    public HUD? hud;

    public void ClickResumeInGame() => StartScript(TransOutInGame());

    public void ClickQuit() => hud?.ClickQuit();

    public IEnumerator TransOutInGame()
    {
        var group = GetComponent<CanvasGroup>();
        if (group is not null) yield return group.FadeAndSetEnabled(false, CLOSE_FADE_TIME);
        Owner.SetActive(false);
        Time.TimeScale = 1f;
        hud?.GameResumedFromMenu();
    }
}
