namespace Zell.Engine.UI;

/// <summary>Receives pointer up events routed to its element or bubbled up from a child without a handler.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
