using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The settings panel's second page: display, sound, subtitles, controls, motion and assists.
/// Each row shows its setting's name and value; a press changes it, which takes effect at once
/// and is saved in the player's record.
/// </summary>
public sealed class GameSettingsPage : Component
{
    public const string ON_TERM = "t_set_on";
    public const string OFF_TERM = "t_set_off";

    public readonly List<(GameSetting Setting, RichText Label)> rows = new();

    /// <summary>Changes a setting by one step (up or down), applies and saves it.</summary>
    public void Change(GameSetting setting, int direction)
    {
        if (Globals.GetInstance(Runtime) is not { } globals) return;
        var record = globals.currPlayerData;
        setting.Write(record, setting.Stepped(setting.Read(record), direction));
        globals.ApplySoundSettings();
        globals.SavePlayerData();
    }

    /// <summary>The row's text: the setting's name and its value in the active language.</summary>
    public string Describe(GameSetting setting, SaveDictionary record)
    {
        var terms = Runtime.UI.Localization;
        var value = setting.Read(record);
        var shown = setting.Shape switch
        {
            GameSetting.Kind.Toggle => terms.Lookup(value != 0 ? ON_TERM : OFF_TERM),
            GameSetting.Kind.Choice => terms.Lookup(setting.Options![value]),
            _ => value + "%",
        };
        return terms.Lookup(setting.Term) + ": " + shown;
    }

    protected override void Update()
    {
        if (Globals.GetInstance(Runtime) is not { } globals) return;
        foreach (var (setting, label) in rows)
        {
            var text = Describe(setting, globals.currPlayerData);
            if (label.Text != text) label.Text = text;
        }
    }
}
