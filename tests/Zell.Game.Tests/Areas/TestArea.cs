using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;

namespace Zell.Game.Tests.Areas;

/// <summary>
/// A small walking area for tests, built like every area from a layout: 40 units of ground with
/// an exit at each end, shade from x 10 to 14, one narrator mark at x 20 and, in the pit variant,
/// a death pit from x 30 to 31. The stand-in girl, the recording HUD and narrator fill the slots.
/// </summary>
internal static class TestArea
{
    public const float LeftExitX = 0.5f;
    public const float RightExitX = 39.5f;
    public const float ShadeLeft = 10f;
    public const float ShadeRight = 14f;
    public const float VoiceoverMarkX = 20f;
    public const float PitLeft = 30f;

    public static readonly Vector2 LeftSpawn = new(2f, 0f);
    public static readonly Vector2 RightSpawn = new(38f, 0f);

    public static readonly AreaSlots Slots = new()
    {
        Hud = scene => StandInHudShell.Instantiate(scene, RecordingAreaHud.Attach),
        Voiceover = (scene, _, _) => scene.CreateObject("VoiceoverManager").AddComponent<RecordingVoiceover>().Owner,
        Player = StandInGirl.Create,
    };

    public static AreaLayout Layout(bool withDeathPit) => new()
    {
        Bounds = new WorldRect(0f, -3.4f, 40f, 14f),
        LeftSpawn = LeftSpawn,
        RightSpawn = RightSpawn,
        LeftExitX = LeftExitX,
        RightExitX = RightExitX,
        Regions = withDeathPit
            ? [Shade, new AreaRegionLayout(RegionType.DEATH_PIT, new WorldRect(PitLeft, -1f, 1f, 3f))]
            : [Shade],
        VoiceoverTriggers = [VoiceoverMarkX],
        Layers = [new ParallaxLayerLayout(SavannaSkyArt.Sky, new Vector2(0f, -1.6f), 0f, SortingLayers.Background, 0)],
    };

    private static AreaRegionLayout Shade => new(RegionType.SHADE, new WorldRect(ShadeLeft, -1f, ShadeRight - ShadeLeft, 4f));

    public static void Build(Scene scene, bool withDeathPit) => AreaBuilder.Build<TestAreaLevel>(scene, Layout(withDeathPit), Slots);

    public static void BuildWideshot(Scene scene, Globals.DayState timeOfDay, Action<WideshotLevel>? levelData) =>
        AreaBuilder.Build<WideshotLevel>(scene, Layout(withDeathPit: false), Slots, level =>
        {
            level.timeOfDay = timeOfDay;
            levelData?.Invoke(level);
        });
}
