using Zell.Engine.Scenes;

namespace Zell;

/// <summary>A check of the narrator's subtitles at each size over the demo area at noon, its brightest light.</summary>
public static class DemoSubtitleSizesSceneBuilder
{
    public static readonly string[] SceneNames = ["DemoSubtitlesSmall", "DemoSubtitlesMedium", "DemoSubtitlesLarge"];

    public static Action<Scene> Build(int size) => scene =>
    {
        var layout = DemoAreaSceneBuilder.Layout with { VoiceoverLines = [DemoSubtitleSizesLevel.LINE], VoiceoverTriggers = [] };
        var level = AreaBuilder.Build<DemoSubtitleSizesLevel>(scene, layout, AreaSlots.Game, l => l.subtitleSize = size);
        level.Owner.AddComponent<DemoConsentDecline>();
    };
}
