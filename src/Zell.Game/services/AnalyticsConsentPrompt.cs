using Zell.Engine.Objects;

namespace Zell;

/// <summary>The question whether the player's play may be recorded; it reports the answer once and goes away.</summary>
public sealed class AnalyticsConsentPrompt : Component
{
    public event Action<bool>? Answered;

    public bool answered;

    public void ClickYes() => Answer(true);

    public void ClickNo() => Answer(false);

    private void Answer(bool granted)
    {
        if (answered) return;
        answered = true;
        Answered?.Invoke(granted);
        Owner.Destroy();
    }
}
