namespace Zell.Game.Tests.Scenes;

/// <summary>A panel that notes each of its hooks, in order, in a shared list.</summary>
internal sealed class RecordingGUI : ZellGUI
{
    public List<string> Log { get; set; } = new();

    protected override void StartedTransIn() => Log.Add(Name + " StartedTransIn");

    protected override void StartedActive() => Log.Add(Name + " StartedActive");

    protected override void StartedTransOut() => Log.Add(Name + " StartedTransOut");

    protected override void FinishedTransOut() => Log.Add(Name + " FinishedTransOut");
}
