using Zell.Engine.Objects;

namespace Zell;

/// <summary>In a demo scene that checks how something looks, a first start's play-data question is declined so it does not cover it.</summary>
public sealed class DemoConsentDecline : Component
{
    protected override void Update()
    {
        foreach (var scene in Runtime.Scenes.LoadedScenes)
            scene.FindComponent<AnalyticsConsentPrompt>()?.ClickNo();
    }
}
