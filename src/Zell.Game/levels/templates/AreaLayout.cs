using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>
/// What is particular to one walking area: its world bounds and ground line, where the girl
/// starts each way, its exits, regions, narrator trigger marks, background layers, props and the
/// points the camera likes to frame. <see cref="AreaBuilder"/> turns it into the scene's objects.
/// </summary>
public sealed record AreaLayout
{
    /// <summary>The world the camera stays in; the ground art spans its width and its bottom.</summary>
    public required WorldRect Bounds { get; init; }

    /// <summary>Height of the walkable ground's surface.</summary>
    public float GroundY { get; init; }

    /// <summary>Where the girl starts on the way out.</summary>
    public required Vector2 LeftSpawn { get; init; }

    /// <summary>Where the girl starts on the way home.</summary>
    public required Vector2 RightSpawn { get; init; }

    /// <summary>x of the left exit; null for an area without one.</summary>
    public float? LeftExitX { get; init; }

    /// <summary>x of the right exit; null for an area without one.</summary>
    public float? RightExitX { get; init; }

    public IReadOnlyList<AreaRegionLayout> Regions { get; init; } = [];

    /// <summary>Holes in the floor, left to right: a ravine to jump, a pit to fill.</summary>
    public IReadOnlyList<AreaFloorGap> FloorGaps { get; init; } = [];

    /// <summary>x of each narrator trigger mark, by trigger index.</summary>
    public IReadOnlyList<float> VoiceoverTriggers { get; init; } = [];

    /// <summary>Background and foreground layers, back to front.</summary>
    public IReadOnlyList<ParallaxLayerLayout> Layers { get; init; } = [];

    /// <summary>The narrator's lines in this area, such as "vo_3_a".</summary>
    public IReadOnlyList<string> VoiceoverLines { get; init; } = [];

    public IReadOnlyList<AreaPropLayout> Props { get; init; } = [];

    /// <summary>Points the camera centres between when they are near the girl.</summary>
    public IReadOnlyList<Vector2> ObjectsOfInterest { get; init; } = [];

    /// <summary>The camera follows the girl up and down.</summary>
    public bool ScrollsY { get; init; }

    /// <summary>Tint of the girl in this area's light.</summary>
    public Color PlayerColor { get; init; } = Color.White;

    /// <summary>What the screen shows where no layer is drawn.</summary>
    public Color SkyColor { get; init; } = Color.FromHex("#cfe3ec");
}
