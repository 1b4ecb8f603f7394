using System.Collections;

namespace Zell.Game.Tests.Scenes;

/// <summary>A scene controller whose start script notes that it ran and fades the scene in.</summary>
internal sealed class ProbeScene : GenericScene
{
    public float fadeInTime = 0.1f;

    public List<string> Log { get; set; } = new();

    public override IEnumerator StartScript()
    {
        Log.Add("start script " + Owner.Scene.Name);
        yield return TransInStd(fadeInTime);
    }

    protected override void StartSwapToGUI(ZellGUI nextGUI) => Log.Add("swap to " + nextGUI.Name);
}
