using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>The savanna behind every walk: sky, sun, drifting clouds, far mountains, two bands of hills and birds, with the area's own extras.</summary>
public static class WalkBackdrop
{
    /// <summary>Where the second copy of the far layers stands, mirrored so the two join without a seam, so long walks never run out of hills.</summary>
    public const float Repeat = 32f;

    public static IReadOnlyList<ParallaxLayerLayout> Layers(float sunX, float sunY, params ParallaxLayerLayout[] extras) =>
    [
        new(SavannaSkyArt.Sky, new Vector2(0f, -1.6f), 0f, SortingLayers.Background, 0),
        new(SavannaSkyArt.Sun, new Vector2(sunX, sunY), 0.03f, SortingLayers.Background, 1),
        new(SavannaSkyArt.CloudWide, new Vector2(-1f, 6.3f), 0.06f, SortingLayers.Background, 2, Drift: -0.12f),
        new(SavannaSkyArt.CloudSmall, new Vector2(9f, 6.8f), 0.08f, SortingLayers.Background, 2, Drift: -0.2f),
        new(SavannaSkyArt.Mountains, new Vector2(2.4f, 1.5f), 0.1f, SortingLayers.Background, 3),
        new(SavannaSkyArt.Mountains, new Vector2(2.4f + Repeat, 1.5f), 0.1f, SortingLayers.Background, 3, FlipX: true),
        new(SavannaLandArt.HillsFar, new Vector2(4.3f, 0.6f), 0.18f, SortingLayers.Background, 4),
        new(SavannaLandArt.HillsFar, new Vector2(4.3f + Repeat, 0.6f), 0.18f, SortingLayers.Background, 4, FlipX: true),
        new(SavannaLandArt.HillsNear, new Vector2(6f, -0.3f), 0.25f, SortingLayers.Background, 6),
        new(SavannaLandArt.HillsNear, new Vector2(6f + Repeat, -0.3f), 0.25f, SortingLayers.Background, 6, FlipX: true),
        new(WalkArt.Bird, new Vector2(12f, 5.2f), 0.15f, SortingLayers.Background, 7, Drift: 0.45f),
        new(WalkArt.Bird, new Vector2(12.7f, 5.5f), 0.15f, SortingLayers.Background, 7, 0.8f, Drift: 0.45f),
        .. extras,
    ];

    /// <summary>The usual small life on the ground: grass tufts at the given x, every other one mirrored.</summary>
    public static IEnumerable<AreaPropLayout> Tufts(params float[] xs) =>
        xs.Select((x, i) => new AreaPropLayout(SavannaPropsArt.GrassTuft, new Vector2(x, -0.35f), SortingLayers.Default, 4, FlipX: i % 2 == 1));

    /// <summary>Tall grass passing in front of the girl.</summary>
    public static IEnumerable<AreaPropLayout> FrontGrass(params float[] xs) =>
        xs.Select((x, i) => new AreaPropLayout(SavannaPropsArt.GrassFront, new Vector2(x, -2.75f), SortingLayers.Foreground, 0, FlipX: i % 2 == 1));
}
