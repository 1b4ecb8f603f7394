/*
 * Logs pointer events as text so that tests can compare exactly what arrived and in what order.
 */
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives into a shared list as "name:event".</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// UIFixture.Record points this at the fixture's Events, so several recorders interleave in one
    /// list; otherwise the recorder keeps its own.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public void OnPointerDown(PointerEvent e) => Log.Add($"{Name}:down");

    public void OnPointerUp(PointerEvent e) => Log.Add($"{Name}:up");

    public void OnPointerClick(PointerEvent e) => Log.Add($"{Name}:click");

    public void OnPointerEnter(PointerEvent e) => Log.Add($"{Name}:enter");

    public void OnPointerExit(PointerEvent e) => Log.Add($"{Name}:exit");
}
