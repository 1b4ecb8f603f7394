namespace Zell.Engine.UI;

/// <summary>Receives pointer down events routed to its element or bubbled up from a child without a handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
