namespace Zell.Engine.Input;

/// <summary>
/// Held buttons and their per-frame edges. A button pressed and released within one frame is
/// seen held and down on that frame and up on the next, so no tap is lost.
/// </summary>
internal sealed class ButtonEdges<T> where T : notnull
{
    private readonly HashSet<T> held = new();
    private readonly HashSet<T> down = new();
    private HashSet<T> up = new();
    private HashSet<T> deferredUp = new();

    public void Press(T button)
    {
        if (!held.Add(button)) return;
        if (!deferredUp.Remove(button)) down.Add(button);
    }

    public void Release(T button)
    {
        if (!held.Remove(button)) return;
        if (down.Contains(button)) deferredUp.Add(button);
        else up.Add(button);
    }

    public void ReleaseAll()
    {
        foreach (var button in held.ToArray()) Release(button);
    }

    /// <summary>The frame's held, down and up sets; then the edges move on to the next frame.</summary>
    public (HashSet<T> Held, HashSet<T> Down, HashSet<T> Up) NextFrame()
    {
        var heldNow = new HashSet<T>(held);
        heldNow.UnionWith(down);
        var result = (heldNow, new HashSet<T>(down), new HashSet<T>(up));
        down.Clear();
        up.Clear();
        (up, deferredUp) = (deferredUp, up);
        return result;
    }
}
