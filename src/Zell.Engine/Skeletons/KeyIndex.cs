namespace Zell.Engine.Skeletons;

/// <summary>Finds keys in a sorted array of key times.</summary>
internal static class KeyIndex
{
    /// <summary>The last key at or before the time, or -1 when the time is before every key.</summary>
    public static int AtOrBefore(float[] times, float time)
    {
        var i = Array.BinarySearch(times, time);
        if (i >= 0)
        {
            while (i + 1 < times.Length && times[i + 1] <= time) i++;
            return i;
        }
        return ~i - 1;
    }
}
