using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// The kit's small math: approaching a value, angles and directions, inverse lerps, colours in
/// 0-255 notation, eight-way directions and random draws from the running game's source.
/// </summary>
public static class Pim
{
    /// <summary>Full value of a colour channel in 0-255 notation.</summary>
    public const float BYTE_MAX = 255f;

    private const float VectorPrecision = 0.0001f;
    private const float RadToDeg = 180f / MathF.PI;
    private const float DegToRad = MathF.PI / 180f;

    public static readonly Color whiteClear = new(1f, 1f, 1f, 0f);

    /// <summary>Eight compass directions and none (screen up is north).</summary>
    public enum Dir8
    {
        ORIGIN = -1,
        EAST = 0,
        NORTH_EAST = 1,
        NORTH = 2,
        NORTH_WEST = 3,
        WEST = 4,
        SOUTH_WEST = 5,
        SOUTH = 6,
        SOUTH_EAST = 7,
    }

    /// <summary><paramref name="value"/> moved by <paramref name="magnitude"/> toward the target, landing on it when that close.</summary>
    public static float Attract(float value, float target, float magnitude)
    {
        if (MathF.Abs(value - target) <= magnitude) return target;
        return value < target ? value + magnitude : value - magnitude;
    }

    /// <summary><paramref name="value"/> moved toward the target by at most <paramref name="magnitude"/> along the straight line.</summary>
    public static Vector2 Attract(Vector2 value, Vector2 target, float magnitude)
    {
        var delta = target - value;
        var distance = delta.Length();
        if (distance <= magnitude || distance == 0f) return target;
        return value + delta / distance * magnitude;
    }

    public static bool ApproxEq(float a, float b, float precision) => MathF.Abs(a - b) <= precision;

    /// <summary>Each component within 0.0001 of the other's.</summary>
    public static bool ApproxEq(Vector2 a, Vector2 b) =>
        ApproxEq(a.X, b.X, VectorPrecision) && ApproxEq(a.Y, b.Y, VectorPrecision);

    /// <summary>
    /// Degrees from the direction (to - from) to the positive x axis: clockwise directions are
    /// positive, counter-clockwise ones negative; straight left is 180, no direction 0.
    /// </summary>
    public static float AngleTo(Vector2 from, Vector2 to)
    {
        var d = to - from;
        if (d == Vector2.Zero) return 0f;
        var degrees = -MathF.Atan2(d.Y, d.X) * RadToDeg;
        return degrees <= -180f ? 180f : degrees + 0f;
    }

    /// <summary>The unit direction that <see cref="AngleTo"/> reads as <paramref name="degrees"/>.</summary>
    public static Vector2 DegreesToVector2(float degrees) =>
        new(MathF.Cos(degrees * DegToRad), -MathF.Sin(degrees * DegToRad));

    public static float Distance(float a, float b) => MathF.Abs(a - b);

    public static float TimeToDestination(float start, float end, float speed) => Distance(start, end) / speed;

    public static float TimeToDestination(Vector2 start, Vector2 end, float speed) => Vector2.Distance(start, end) / speed;

    /// <summary>Where <paramref name="value"/> lies from lim1 (0) to lim2 (1), not clamped.</summary>
    public static float LerpReverse(float value, float lim1, float lim2) => (value - lim1) / (lim2 - lim1);

    /// <summary><see cref="LerpReverse(float, float, float)"/> with the limits in x and y.</summary>
    public static float LerpReverse(float value, Vector2 limits) => LerpReverse(value, limits.X, limits.Y);

    /// <summary>Maps <paramref name="val"/> from the start range onto the end range, held inside the end range.</summary>
    public static float DoubleLerp(float val, Vector2 startBounds, Vector2 endBounds)
    {
        var t = Math.Clamp(LerpReverse(val, startBounds), 0f, 1f);
        return endBounds.X + (endBounds.Y - endBounds.X) * t;
    }

    public static Color Color255(float r, float g, float b, float a = BYTE_MAX) =>
        new(r / BYTE_MAX, g / BYTE_MAX, b / BYTE_MAX, a / BYTE_MAX);

    /// <summary>A colour from 0xRRGGBBAA.</summary>
    public static Color Color255(uint hexRGBA) =>
        Color255((hexRGBA >> 24) & 0xFF, (hexRGBA >> 16) & 0xFF, (hexRGBA >> 8) & 0xFF, hexRGBA & 0xFF);

    public static Color WhiteWithAlpha(float alpha) => new(1f, 1f, 1f, alpha);

    /// <summary>A rectangle of that size centred on <paramref name="center"/>.</summary>
    public static WorldRect FromCenter(Vector2 center, Vector2 size) => FromNorm(center, size, new Vector2(0.5f, 0.5f));

    /// <summary>A rectangle of that size whose point at <paramref name="handleNorm"/> (0 to 1 per axis from the lower left) lies at <paramref name="position"/>.</summary>
    public static WorldRect FromNorm(Vector2 position, Vector2 size, Vector2 handleNorm)
    {
        var corner = position - handleNorm * size;
        return new WorldRect(corner.X, corner.Y, size.X, size.Y);
    }

    public static bool DirIsEastward(Dir8 d) => d is Dir8.EAST or Dir8.NORTH_EAST or Dir8.SOUTH_EAST;

    public static bool DirIsWestward(Dir8 d) => d is Dir8.WEST or Dir8.NORTH_WEST or Dir8.SOUTH_WEST;

    public static bool DirIsNorthward(Dir8 d) => d is Dir8.NORTH or Dir8.NORTH_EAST or Dir8.NORTH_WEST;

    public static bool DirIsSouthward(Dir8 d) => d is Dir8.SOUTH or Dir8.SOUTH_EAST or Dir8.SOUTH_WEST;

    /// <summary>+1 eastward, -1 westward, 0 for straight north, south or no direction.</summary>
    public static int HorizontalDir(Dir8 d) => DirIsEastward(d) ? 1 : DirIsWestward(d) ? -1 : 0;

    /// <summary>+1 northward, -1 southward, 0 for straight east, west or no direction.</summary>
    public static int VerticalDir(Dir8 d) => DirIsNorthward(d) ? 1 : DirIsSouthward(d) ? -1 : 0;

    /// <summary>
    /// A random index below the last one (the last position is never drawn); 0 for a list of one
    /// or none.
    /// </summary>
    public static int RandIndex<T>(IList<T> list) => CurrentRandom.Range(0, list.Count - 1);

    /// <summary>The element at <see cref="RandIndex{T}"/>; the default value for an empty list.</summary>
    public static T? RandElement<T>(IList<T> list) => list.Count == 0 ? default : list[RandIndex(list)];

    /// <summary>Uniform in 0 to 359.9 degrees.</summary>
    public static float RandDegrees() => CurrentRandom.Range(0f, 359.9f);

    public static bool RandBool() => CurrentRandom.Range(0, 2) == 0;

    public static int RandSign() => RandBool() ? 1 : -1;

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>The random source of the game running this frame.</summary>
    internal static RandomSource CurrentRandom =>
        Runtime.Current?.Random ?? throw new InvalidOperationException("Random draws need a running game frame (no current runtime).");
}
