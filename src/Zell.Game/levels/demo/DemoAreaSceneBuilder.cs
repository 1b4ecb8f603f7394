using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// A walking area on the savanna built from its layout like every area of the day: far sky,
/// drifting clouds, mountains and two bands of hills in parallax, the ground with its hut, wall,
/// trees and grass, shade under the acacia and an exit at each end. The girl walks in and strolls
/// from end to end, the camera following her.
/// </summary>
public static class DemoAreaSceneBuilder
{
    public const string SceneName = "DemoArea";

    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, 48f, 14f),
        LeftSpawn = new Vector2(2f, 0f),
        RightSpawn = new Vector2(46f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 47.5f,
        Regions = [new AreaRegionLayout(RegionType.SHADE, new WorldRect(12.4f, -1f, 4.2f, 4f))],
        VoiceoverTriggers = [20f],
        Layers =
        [
            new(SavannaSkyArt.Sky, new Vector2(0f, -1.6f), 0f, SortingLayers.Background, 0),
            new(SavannaSkyArt.Sun, new Vector2(3.5f, 5.4f), 0.03f, SortingLayers.Background, 1),
            new(SavannaSkyArt.CloudWide, new Vector2(-1f, 6.3f), 0.06f, SortingLayers.Background, 2, Drift: -0.12f),
            new(SavannaSkyArt.CloudSmall, new Vector2(8f, 6.7f), 0.08f, SortingLayers.Background, 2, Drift: -0.2f),
            new(SavannaSkyArt.Mountains, new Vector2(2.4f, 1.5f), 0.1f, SortingLayers.Background, 3),
            new(SavannaLandArt.HillsFar, new Vector2(4.3f, 0.6f), 0.18f, SortingLayers.Background, 4),
            new(SavannaLandArt.HillsNear, new Vector2(6f, -0.3f), 0.25f, SortingLayers.Background, 5),
        ],
        Props =
        [
            new(SavannaPropsArt.Euphorbia, new Vector2(3.2f, -0.25f), SortingLayers.Default, 1),
            new(SavannaPropsArt.Hut, new Vector2(7.5f, -0.28f), SortingLayers.Default, 2),
            new(SavannaPropsArt.Acacia, new Vector2(14.5f, -0.28f), SortingLayers.Default, 1, 1.1f),
            new(SavannaPropsArt.StoneWall, new Vector2(22f, -0.32f), SortingLayers.Default, 3),
            new(SavannaPropsArt.GrassTuft, new Vector2(18f, -0.35f), SortingLayers.Default, 4),
            new(SavannaPropsArt.GrassTuft, new Vector2(26.5f, -0.34f), SortingLayers.Default, 4, FlipX: true),
            new(SavannaPropsArt.Euphorbia, new Vector2(31f, -0.25f), SortingLayers.Default, 1, 0.8f),
            new(SavannaPropsArt.Acacia, new Vector2(38f, -0.28f), SortingLayers.Default, 1, 0.9f, FlipX: true),
            new(SavannaPropsArt.GrassTuft, new Vector2(43f, -0.36f), SortingLayers.Default, 4),
            new(SavannaPropsArt.GrassFront, new Vector2(9f, -2.75f), SortingLayers.Foreground, 0),
            new(SavannaPropsArt.GrassFront, new Vector2(33f, -2.8f), SortingLayers.Foreground, 0, FlipX: true),
        ],
    };

    public static void Build(Scene scene) => AreaBuilder.Build<DemoAreaLevel>(scene, Layout, AreaSlots.Game, level =>
    {
        level.strollLeftX = Layout.LeftSpawn.X;
        level.strollRightX = Layout.RightSpawn.X;
    });
}
