/*
 * Fills the owner's text display through Apply, which runs on enabling, on a key change and, while
 * enabled, on a language change.
 */
using Zell.Engine.Objects;
using Zell.Engine.Text;

namespace Zell.Engine.Localization;

/// <summary>Shows a term on the text beside it and shows it again whenever the language changes.</summary>
public sealed class Localize : Component
{
    private string key = "";

    public string Key
    {
        get => key;
        set
        {
            key = value ?? "";
            // An inactive component only stores the key; OnEnable shows it later.
            if (IsActiveAndEnabled) Apply();
        }
    }

    protected internal override void OnEnable()
    {
        Runtime.UI.Localization.LanguageChanged += Apply;
        Apply();
    }

    /// <summary>
    /// Destroying an enabled component also runs this hook, so the localizer's event does not keep
    /// calling it.
    /// </summary>
    protected internal override void OnDisable() => Runtime.UI.Localization.LanguageChanged -= Apply;

    private void Apply()
    {
        // An empty key leaves the existing text untouched.
        if (key.Length == 0) return;
        var target = Owner.GetComponent<ITextDisplay>();
        if (target is null)
        {
            Runtime.Log.Once($"localize:{Owner.Name}", $"Localize on '{Owner.Name}' has no text to fill in.", Core.LogLevel.Warning);
            return;
        }
        target.Text = Runtime.UI.Localization.Lookup(key);
    }
}
